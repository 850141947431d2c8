using Engine;

namespace Desktop.Tests;

public class KeyMapTests
{
    [Fact]
    public void EveryEngineKeyHasARaylibCodeThatMapsBack()
    {
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None) continue;
            Assert.Equal(key, KeyMap.FromRaylib(KeyMap.ToRaylib(key)));
        }
    }

    [Theory]
    [InlineData(335, Key.Enter)]
    [InlineData(65, Key.A)]
    [InlineData(57, Key.Digit9)]
    [InlineData(340, Key.None)]
    public void RaylibCodesMapToEngineKeys(int code, Key key) => Assert.Equal(key, KeyMap.FromRaylib(code));
}
