using System.Text;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Util;

/// <summary>Breaks a text into lines that fit a width, at spaces, by the text's own font.</summary>
public static class TextWrap
{
    /// <summary><paramref name="value"/> with '\n' where a line of <paramref name="text"/>'s font at <paramref name="size"/> would pass <paramref name="width"/>.</summary>
    public static string Wrap(Text text, string value, float width, float size)
    {
        var sb = new StringBuilder(value.Length + 8);
        int lineStart = 0;
        foreach (var word in value.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (sb.Length > lineStart)
            {
                var trial = sb.ToString(lineStart, sb.Length - lineStart) + " " + word;
                if (text.MeasureLine(trial, size) > width)
                {
                    sb.Append('\n');
                    lineStart = sb.Length;
                }
                else sb.Append(' ');
            }
            sb.Append(word);
        }
        return sb.ToString();
    }

    /// <summary>Lines in a wrapped text.</summary>
    public static int Lines(string wrapped) => wrapped.Length == 0 ? 1 : wrapped.Count(c => c == '\n') + 1;
}
