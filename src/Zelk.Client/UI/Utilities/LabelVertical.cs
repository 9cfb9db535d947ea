using System;
using System.Linq;
using System.Text;
using Zelk.Engine.Scenes;

namespace Zelk.UI;

/// <summary>Rearranges text so that an ordinary label shows it in columns.</summary>
public sealed class LabelVertical : Component
{
    public static string Reverse(string? str) =>
        string.IsNullOrEmpty(str) ? throw new ArgumentException("字符串为空！") : string.Concat(str.Reverse());

    /// <summary>Columns of that many characters, each from the top down, the first on the right.</summary>
    public string StringVertical(string Str, int rowCnt)
    {
        this.Require(rowCnt > 0, nameof(rowCnt), "must be above 0");
        int columns = (Str.Length + rowCnt - 1) / rowCnt;
        var lines = new StringBuilder();
        for (int row = 0; row < rowCnt; row++)
        {
            for (int place = (columns - 1) * rowCnt + row; place >= 0; place -= rowCnt)
                lines.Append(place < Str.Length ? Str[place] : ' ');
            lines.Append('\n');
        }
        return lines.ToString();
    }
}
