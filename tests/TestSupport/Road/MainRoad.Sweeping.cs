/*
 * Drives the hero over the dirty floor in back-and-forth rows, breaking off to empty the vacuum at
 * the bin, and fails through Reach if dirt or a full bag remains.
 */
using System.Numerics;
using Mall.Game;
using Mall.Game.GameInfrastructure.States;
using Mall.Game.Rooms;

namespace Mall.TestSupport.Road;

public sealed partial class MainRoad
{
    private const float RowSpacing = 1.5f;
    private const int MaxPasses = 4;

    /// <summary>Sweeps the dirty floor row by row, each pass shifted a little, emptying the bag whenever it fills, until the room is done.</summary>
    private void Sweep(DirtyPlace place, VacuumCleaner vacuum)
    {
        var area = place.floorTexture ?? throw new InvalidOperationException($"{RoomName}'s dirt has no floor mask.");
        var bin = place.Garbages[0].Transform.Position;
        var half = (area.Size / 2f) - new Vector2(0.6f);
        var centre = area.Transform.Position;
        // Read afresh before each row, so a stage change stops both loops, though a row under way
        // is finished.
        bool Cleaning() => compositor.CleaningState.Stage == CleaningStage.Cleaning;
        for (var pass = 0; pass < MaxPasses && Cleaning(); pass++)
        {
            var row = 0;
            // Passes start 0, 0.5 and 1 in, filling the 1.5 gaps between rows; the fourth, at 1.5,
            // retraces the first's rows from its second on.
            for (var z = -half.Y + (pass * 0.5f); z <= half.Y && Cleaning(); z += RowSpacing, row++)
            {
                var left = centre + new Vector3(-half.X, 0f, z);
                var right = centre + new Vector3(half.X, 0f, z);
                // Alternating ends saves crossing back; a walk that times out is ignored, since
                // only the dirt check below decides.
                Player.WalkTo(row % 2 == 0 ? left : right, near: 0.6f, maxSeconds: 8f);
                Player.WalkTo(row % 2 == 0 ? right : left, near: 0.6f, maxSeconds: 8f);
                if (vacuum.IsFull) Empty(bin, vacuum);
            }
        }

        Reach("the floor is swept", place.DirtPercentage * 6f <= 1.001f);
        Empty(bin, vacuum);
    }

    private void Empty(Vector3 bin, VacuumCleaner vacuum)
    {
        Player.WalkTo(bin, near: 0.9f, maxSeconds: 15f);
        Reach("the vacuum's bag is emptied into the bin", Player.StandUntil(() => vacuum.GetCurrentCount() == 0, 5f));
    }
}
