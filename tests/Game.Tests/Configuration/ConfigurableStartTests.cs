/*
 * Checks which configuration GetConfig picks, by running it over combinations of a runtime one, an
 * editor one and the development flag.
 */
using Mall.Game.Configuration;

namespace Mall.Game.Tests.Configuration;

public sealed class ConfigurableStartTests
{
    private static readonly StartConfig Runtime = new();
    private static readonly StartConfig Editor = new();

    /// <summary>
    /// The columns are runtime set, editor set, development, and the expected pick. With only an
    /// editor configuration the flag decides between "editor" and "none".
    /// </summary>
    public static TheoryData<bool, bool, bool, string> Cases => new()
    {
        { false, false, false, "none" },
        { false, true, false, "none" },
        { false, true, true, "editor" },
        { true, true, true, "runtime" },
        { true, false, false, "runtime" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Runtime_wins_and_the_developers_configuration_counts_only_in_development(bool runtime, bool editor, bool development, string expected)
    {
        var start = new ConfigurableStart { RuntimeConfig = runtime ? Runtime : null, EditorConfig = editor ? Editor : null, IsDevelopment = development };
        var config = start.GetConfig();
        // Both configurations are built alike, so only their identity tells them apart.
        Assert.Equal(expected, config == null ? "none" : ReferenceEquals(config, Runtime) ? "runtime" : "editor");
    }
}
