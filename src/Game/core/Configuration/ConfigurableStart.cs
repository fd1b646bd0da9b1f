using Mall.Game.Utility;

namespace Mall.Game.Configuration;

/// <summary>
/// Holds the start configuration that is active: one chosen at run time, else the developer's
/// own (<see cref="EditorConfig"/>), which counts only when the game runs in development mode.
/// </summary>
public sealed class ConfigurableStart : SingletonConflet<ConfigurableStart>
{
    /// <summary>The developer's configuration, used only in development mode.</summary>
    public StartConfig? EditorConfig;

    /// <summary>Set by the start-configuration picker.</summary>
    public StartConfig? RuntimeConfig { get; set; }

    /// <summary>Whether the game runs in development mode (the desktop's --dev flag); set by the host.</summary>
    public bool IsDevelopment { get; set; }

    public StartConfig? GetConfig() => RuntimeConfig ?? (IsDevelopment ? EditorConfig : null);
}
