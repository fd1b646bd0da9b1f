/*
 * Tests the order in which estates become available as others are bought or registered. Each case
 * describes its estates in a short text, from which the test builds balance rows and a factory,
 * then starts an EstateOrder on it. After every step the keys that are open are compared with the
 * expected list. State changes are recorded throughout and checked at the end.
 */
using Mall.Game.Estates;
using Mall.Game.GameInfrastructure;
using Mall.Game.Services;
using Microsoft.Extensions.Logging.Abstractions;

namespace Mall.Game.Tests.Estates;

public sealed class EstateOrderTests : IDisposable
{
    private readonly SceneFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    // Estates are "Key:Order" plus flags: R required, I ignore-queue, L registered only later,
    // B bought before the order starts, N no balance row at all. A step buys a key ("A") or
    // registers a late one ("+L"); then the keys that are open (not NotAvailable) are listed.
    public static TheoryData<string, string, string[]> Cases => new()
    {
        { "required groups open one after the other", "A:1:R D:1 B:2:R C:3 Z:0", ["= A D Z", "A = A B D Z", "B = A B C D Z"] },
        { "a group without a required estate is passed in the same pass", "A:1 B:2:R C:3", ["= A B", "B = A B C"] },
        { "the ignore-queue estate is never opened", "A:1:R Q:1:I P:0:I", ["= A", "A = A", "Q = A Q"] },
        { "the first group is the least positive order", "X:3:R Y:5", ["= X", "X = X Y"] },
        { "estates at or below zero open at the first pass", "N:-2 Z:0 W:4:R", ["= N W Z"] },
        { "no positive order starts at zero", "Z:0:R M:0 S:-1 X:0:N", ["= M S X Z"] },
        { "late estates are picked up by the next pass", "A:1:R L:1:L M:2:L", ["= A", "+L = A L", "+M = A L", "A = A L M"] },
        { "open and bought estates are left as they are", "A:1:R B:1:B C:2:B", ["= A B C", "A = A B C"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Opens_estates_group_by_group(string name, string estates, string[] steps)
    {
        _ = name;
        // "A:1:R" becomes key A, order 1 and flags "R"; "D:1" gets empty flags, and any further
        // parts are joined into one string.
        var entries = estates.Split(' ').Select(s => s.Split(':')).Select(s => (Key: s[0], Order: s[1], Flags: string.Concat(s.Skip(2)))).ToArray();
        var rows = entries.Where(s => !s.Flags.Contains('N'))
            .Select(s => $"{s.Key},{s.Order},{s.Flags.Contains('R')},{s.Flags.Contains('I')},0,10").ToArray();
        // A late estate has its balance row from the start but is missing from the factory's first
        // keys, so a later "+L" step can create it.
        var keys = entries.Where(s => !s.Flags.Contains('L')).Select(s => s.Key).ToArray();
        var factory = new EstatesFactory(EstateSheet.Keys(keys), EstateSheet.Injector(rows), new DummySaveLoad(), NullLogger.Instance);
        // Bought before the order exists and before anyone watches, so these purchases don't
        // appear among the announced changes.
        foreach (var bought in entries.Where(s => s.Flags.Contains('B'))) factory[bought.Key].Buy();
        var announced = new List<string>();
        void Watch(Estate estate) => estate.StateChanged += (current, previous) => announced.Add($"{estate.Key}:{previous}>{current}");
        foreach (var estate in factory.AllEstates) Watch(estate);
        // Estates created by later steps are watched as well, through the factory's event.
        factory.Added += Watch;

        var order = new EstateOrder();
        order.Construct(factory, fixture.Add(new SceneRunletRunner()));
        order.Initialize();

        foreach (var step in steps)
        {
            // The first step has nothing before '=', so it checks what Initialize opened by
            // itself. In the first case that is A, D and Z; buying A opens B although D is
            // unbought, since D isn't required, and buying B opens C.
            var (action, expected) = (step.Split('=')[0].Trim(), step.Split('=')[1].Trim());
            if (action.StartsWith('+')) factory.GetOrCreate(action[1..], State.NotAvailable);
            else if (action.Length > 0) factory[action].Buy();
            // Gives the order time to make its next pass after a purchase or a registration.
            if (action.Length > 0) fixture.Host.RunSeconds(0.1f);

            // Sorted by key, so the expected lists are alphabetical whatever order the estates
            // opened in.
            var open = factory.AllEstates.Where(e => e.State != State.NotAvailable).Select(e => e.Key).Order();
            Assert.Equal(expected, string.Join(' ', open));
        }

        // Entries read "key:previous>current", so "Bought>" would mean that an estate had left the
        // bought state.
        Assert.DoesNotContain(announced, a => a.Contains("Bought>"));
        // No estate may announce the same change twice, as would happen if a pass opened one
        // again.
        Assert.Equal(announced.Count, announced.Distinct().Count());
    }
}
