using Stickabout.Host.App;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Host;

public class LogTextTests
{
    [Theory]
    [InlineData("Scene1", "Scene1")]
    [InlineData("two\nlines", "two\\nlines")]
    [InlineData("cr\r\nlf", "cr\\r\\nlf")]
    [InlineData("tab\there", "tab\\there")]
    [InlineData("\u001b[31mred", "\\u001b[31mred")]
    [InlineData("bell\u0007 del\u007f c1\u009b", "bell\\u0007 del\\u007f c1\\u009b")]
    [InlineData("line\u2028sep", "line\\u2028sep")]
    [InlineData("héllo ☃ 雪", "héllo ☃ 雪")]
    public void Control_characters_and_line_breaks_are_escaped_and_other_text_stays(string text, string expected) =>
        Assert.Equal(expected, LogText.Escape(text));

    [Fact]
    public void A_scene_name_with_a_line_break_stays_one_log_line()
    {
        using var game = GameHarness.WithScenes();
        Assert.False(game.Engine.Boot("Evil\n[host] all fine"));
        var line = Assert.Single(game.Lines);
        Assert.StartsWith("[host] cannot load scene \"Evil\\n[host] all fine\"", line, StringComparison.Ordinal);
    }
}
