using System.Text;

namespace Stickabout.Host.App;

/// <summary>
/// Makes outside text (scene names, file names, field values) safe for one log line: a line break
/// would split the line and a control character would reach the terminal, so each is written as an
/// escape ("\n", "\u001b") instead. Text without them comes back as it was, with no copy.
/// </summary>
public static class LogText
{
    public static string Escape(string text)
    {
        int first = 0;
        while (first < text.Length && !NeedsEscape(text[first])) first++;
        if (first == text.Length) return text;

        var escaped = new StringBuilder(text.Length + 8).Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (!NeedsEscape(c)) escaped.Append(c);
            else escaped.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ => $"\\u{(int)c:x4}",
            });
        }
        return escaped.ToString();
    }

    // C0 and C1 controls, DEL, and the Unicode line and paragraph separators, which some terminals break lines at.
    private static bool NeedsEscape(char c) => c < ' ' || (c >= '\u007f' && c <= '\u009f') || c is '\u2028' or '\u2029';
}
