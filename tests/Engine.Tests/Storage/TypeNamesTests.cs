/*
 * Pins the exact type names that the store writes beside its values, for simple types, arrays,
 * generics, nullables and nested types.
 */
using Mall.Engine.Storage;

namespace Mall.Engine.Tests.Storage;

public sealed class TypeNamesTests
{
    // These names are written into players' saves: changing one orphans every value saved under it.
    [Theory]
    [InlineData(typeof(int), "System.Int32")]
    [InlineData(typeof(int[]), "System.Int32[]")]
    [InlineData(typeof(int[,]), "System.Int32[,]")]
    [InlineData(typeof(List<int>), "System.Collections.Generic.List`1[System.Int32]")]
    [InlineData(typeof(Dictionary<string, List<bool>>), "System.Collections.Generic.Dictionary`2[System.String,System.Collections.Generic.List`1[System.Boolean]]")]
    [InlineData(typeof(int?), "System.Nullable`1[System.Int32]")]
    [InlineData(typeof(KeyValueStoreTests.Estate), "Mall.Engine.Tests.Storage.KeyValueStoreTests+Estate")]
    public void NamesCarryNoAssemblyOrVersion(Type type, string expected)
    {
        // Type.FullName wouldn't do for generics, as it puts assembly name and version into the
        // type arguments; here List of int must give just System.Int32 in the brackets.
        Assert.Equal(expected, TypeNames.Of(type));
    }
}
