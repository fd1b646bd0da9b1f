namespace Mall.Engine.Storage;

/// <summary>
/// Finds the folder that holds the player's saves: an explicit path (the command option) first, then
/// the <c>MALL_SAVE_DIR</c> environment variable, then "Mall" in the user's application-data folder.
/// </summary>
public static class SaveFolder
{
    /// <summary>The environment variable that moves the saves elsewhere (tests, the smoke test).</summary>
    public const string EnvironmentVariable = "MALL_SAVE_DIR";

    /// <summary>The folder's name inside the user's application-data folder.</summary>
    public const string ApplicationFolderName = "Mall";

    /// <summary>The full path of the save folder, created when it is missing and can be.</summary>
    public static string Resolve(string? overridePath = null)
    {
        var folder = Choose(
            overridePath,
            Environment.GetEnvironmentVariable(EnvironmentVariable),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify));
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The game plays on without saves: the store tries again with each write and says why it can't.
        }

        return folder;
    }

    internal static string Choose(string? overridePath, string? environmentValue, string applicationData)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            return Path.GetFullPath(overridePath);
        }

        if (!string.IsNullOrWhiteSpace(environmentValue))
        {
            return Path.GetFullPath(environmentValue);
        }

        if (string.IsNullOrEmpty(applicationData))
        {
            // Saving beside the working directory would scatter saves wherever the game was started from.
            throw new InvalidOperationException($"This system reports no application-data folder; set {EnvironmentVariable} to the folder for saves.");
        }

        return Path.Combine(applicationData, ApplicationFolderName);
    }
}
