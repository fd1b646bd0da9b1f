/*
 * Checks that play time is counted in whole scaled seconds and kept in the store on disk once the
 * save event is raised. Service opens a store over the same temporary folder at each call, so a
 * second call stands in for a restart. Step advances the world by one frame and then ticks the
 * service, while SaveEvent lets a test choose the moment of saving.
 */
using Mall.Engine.Injection;
using Mall.Engine.Storage;
using Mall.Game.Services;
using Microsoft.Extensions.Logging.Abstractions;

namespace Mall.Game.Tests.Services;

public sealed class GameTimeServiceTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly SceneFixture fixture = new();
    private readonly SaveEvent saveEvent = new();

    public void Dispose()
    {
        // The host goes first, since the stores opened on its world work in the folder deleted
        // next.
        fixture.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// A frame of 2.5 followed by 0.5 gives 3 only if the half second left over is carried. Three
    /// frames of 0.4 make 1.2 and so count 1, where cutting each frame down to whole seconds would
    /// give 0. At half scale 2.5 becomes 1.25, which counts 1.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { 2.5f }, 2)]
    [InlineData(1f, new[] { 2.5f, 0.5f }, 3)]
    [InlineData(1f, new[] { 0.4f, 0.4f, 0.4f }, 1)]
    [InlineData(0.5f, new[] { 2.5f }, 1)]
    [InlineData(0f, new[] { 5f }, 0)]
    public void Counts_whole_seconds_of_scaled_time_and_carries_the_fraction(float timeScale, float[] frames, int expected)
    {
        var service = Service();
        fixture.Host.World.Time.TimeScale = timeScale;

        foreach (var frame in frames) Step(service, frame);

        Assert.Equal(expected, service.ElapsedSeconds);
    }

    [Fact]
    public void Play_time_survives_a_save_and_a_restart()
    {
        var first = Service();
        Step(first, 2.5f);
        saveEvent.Raise();
        fixture.Host.RunFrames(1);
        // A new store reads what is in the folder, so this proves the value left the memory of the
        // service's own store. The half second is not part of the saved integer.
        Assert.Equal(2, new KeyValueStore(folder.Path, NullLogger.Instance).Load<int>(GameTimeService.SaveKey));

        var second = Service();
        Assert.Equal(2, second.ElapsedSeconds);
        Step(second, 1f);
        Assert.Equal(3, second.ElapsedSeconds);
    }

    [Fact]
    public void Nothing_is_written_before_the_save_event_and_a_fresh_install_starts_at_zero()
    {
        var service = Service();
        Step(service, 3f);

        Assert.False(new KeyValueStore(folder.Path, NullLogger.Instance).HasKey(GameTimeService.SaveKey));
        Assert.Equal(0, Service().ElapsedSeconds);
    }

    private GameTimeService Service() =>
        new(ProjectInstaller.OpenStore(fixture.Host.World, folder.Path), saveEvent, new DiContainer(fixture.Host.World));

    // One frame of the given length, then the service's tick, as the scene context would run it.
    private void Step(GameTimeService service, float seconds)
    {
        fixture.Host.World.Frame(seconds);
        service.Tick();
    }

    private sealed class SaveEvent : ISaveLoad
    {
        public event Action? OnSave;

        public void Raise() => OnSave?.Invoke();

        /// <summary>
        /// The service may use this object only for its event: a call to any of the storage methods
        /// throws and fails the test.
        /// </summary>
        public void Save(string key, object data) => throw new NotSupportedException();

        public T Load<T>(string key, T defaultValue) => throw new NotSupportedException();

        public T Load<T>(string key) => throw new NotSupportedException();

        public bool HasKey(string key) => throw new NotSupportedException();
    }
}
