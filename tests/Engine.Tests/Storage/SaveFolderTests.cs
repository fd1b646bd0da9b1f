/*
 * Checks how the save folder is chosen and created. Choose picks a path from the option, the
 * environment variable and the user's data folder, in that order, and Resolve also tries to create
 * the folder. The Choose tests only compare paths, while the Resolve tests work in a temporary
 * folder.
 */
using Mall.Engine.Storage;

namespace Mall.Engine.Tests.Storage;

public sealed class SaveFolderTests : IDisposable
{
    private static readonly string Base = Path.Combine(Path.GetTempPath(), "mall-save-folder");

    private readonly TempFolder folder = new();

    /// <summary>
    /// A blank option of two spaces counts as not given, so the variable wins. The Mall subfolder
    /// is added only to the data folder; an option or variable is used as it is.
    /// </summary>
    public static TheoryData<string?, string?, string> Choices => new()
    {
        { Path.Combine(Base, "option"), Path.Combine(Base, "variable"), Path.Combine(Base, "option") },
        { null, Path.Combine(Base, "variable"), Path.Combine(Base, "variable") },
        { "  ", Path.Combine(Base, "variable"), Path.Combine(Base, "variable") },
        { null, "", Path.Combine(Base, "appdata", "Mall") },
        { "", null, Path.Combine(Base, "appdata", "Mall") },
    };

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(Choices))]
    public void TheOptionBeatsTheVariableWhichBeatsTheUsersDataFolder(string? option, string? variable, string expected)
    {
        Assert.Equal(expected, SaveFolder.Choose(option, variable, Path.Combine(Base, "appdata")));
    }

    [Fact]
    public void ARelativeChoiceBecomesAFullPath()
    {
        // The relative path is resolved against the current directory.
        Assert.Equal(Path.GetFullPath("saves"), SaveFolder.Choose("saves", null, Path.Combine(Base, "appdata")));
    }

    [Fact]
    public void WithNothingToGoOnTheErrorNamesTheVariable()
    {
        var error = Assert.Throws<InvalidOperationException>(() => SaveFolder.Choose(null, null, ""));

        Assert.Contains(SaveFolder.EnvironmentVariable, error.Message);
    }

    [Fact]
    public void ResolvingCreatesTheFolder()
    {
        var wanted = Path.Combine(folder.Path, "nested", "saves");

        Assert.Equal(wanted, SaveFolder.Resolve(wanted));
        Assert.True(Directory.Exists(wanted));
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsStillTheAnswerSoTheGameStarts()
    {
        // A plain file stands where a parent folder is needed, so creation must fail. Resolve
        // still returns the path and doesn't throw.
        File.WriteAllText(folder.File("a-file"), "");
        var wanted = Path.Combine(folder.Path, "a-file", "saves");

        Assert.Equal(wanted, SaveFolder.Resolve(wanted));
    }
}
