namespace Marvek.Kelvane.Engine.Drawing;

/// <summary>Text broken into lines of glyphs, in art units at <see cref="Font.EmSize"/>. It reads &lt;color&gt; tags.</summary>
public sealed class TextLayout(Font font)
{
    public const float LineHeight = Font.EmSize * 1.22f;
    private const string OpenTag = "<color=", CloseTag = "</color>";
    private const float OutlineDrop = Font.EmSize * 0.035f;

    private readonly List<Placed> glyphs = [];
    private readonly List<float> lineWidths = [];

    public float Width { get; private set; }
    public float Height => (lineWidths.Count - 1) * LineHeight + Font.EmSize;

    /// <summary>Lays the text out, breaking lines at blanks where they would be wider than <paramref name="maxWidth"/>.</summary>
    public void Set(ReadOnlySpan<char> text, float maxWidth = float.PositiveInfinity)
    {
        glyphs.Clear();
        lineWidths.Clear();
        Width = 0f;
        Color? color = null;
        float pen = 0f, widthBeforeWord = 0f;
        int wordStart = 0;
        while (!text.IsEmpty)
        {
            if (TakeTag(ref text, ref color))
            {
                continue;
            }

            char character = text[0];
            text = text[1..];
            if (character == '\n')
            {
                EndLine(pen);
                (pen, widthBeforeWord) = (0f, 0f);
                continue;
            }

            Glyph glyph = font[character];
            if (character == ' ')
            {
                (widthBeforeWord, wordStart) = (pen, glyphs.Count + 1);
            }
            else if (pen + glyph.Advance > maxWidth && widthBeforeWord > 0f)
            {
                EndLine(widthBeforeWord);
                pen = CarryOver(wordStart, pen);
                widthBeforeWord = 0f;
            }

            glyphs.Add(new Placed(glyph, pen, lineWidths.Count, color));
            pen += glyph.Advance;
        }

        EndLine(pen);
    }

    /// <summary>Draws the text centred on y = 0, in a space whose y points up.</summary>
    /// <param name="align">Which part of each line lies on x = 0: 0 its start, 0.5 its middle, 1 its end.</param>
    public void Draw(DrawList list, in Matrix3x2 toScreen, float align, Color fill, Color? outline)
    {
        float firstBaseline = ((lineWidths.Count - 1) * LineHeight - Font.CapHeight * Font.EmSize) / 2f;
        if (outline is { } ink)
        {
            // Outlines overlap, so they fade faster than the letters or the overlaps would show.
            uint packed = ink.Faded(fill.A * fill.A).Pack();
            foreach (Placed placed in glyphs)
            {
                Draw(list, toScreen, placed.Glyph.Outline, Pen(placed, align, firstBaseline - OutlineDrop), packed);
            }
        }

        foreach (Placed placed in glyphs)
        {
            Color color = placed.Color?.Faded(fill.A) ?? fill;
            Draw(list, toScreen, placed.Glyph.Fill, Pen(placed, align, firstBaseline), color.Pack());
        }
    }

    private static void Draw(DrawList list, in Matrix3x2 toScreen, Sprite? sprite, Vector2 pen, uint color)
    {
        if (sprite is not null)
        {
            list.Add(sprite, new Matrix3x2(1f, 0f, 0f, -1f, pen.X - sprite.Pivot.X, pen.Y + sprite.Pivot.Y) * toScreen, color);
        }
    }

    private static bool TakeTag(ref ReadOnlySpan<char> text, ref Color? color)
    {
        if (text.StartsWith(CloseTag))
        {
            color = null;
            text = text[CloseTag.Length..];
            return true;
        }

        int end = text.StartsWith(OpenTag) ? text.IndexOf('>') : -1;
        if (end < 0 || ReadColor(text[OpenTag.Length..end]) is not { } tagged)
        {
            return false;
        }

        color = tagged;
        text = text[(end + 1)..];
        return true;
    }

    private static Color? ReadColor(ReadOnlySpan<char> name) => name switch
    {
        "red" => Color.Hex(0xff5d52),
        "green" => Color.Hex(0x5fd35a),
        "yellow" => Color.Hex(0xffd84a),
        "white" => Color.White,
        _ => Color.TryParse(name, out Color color) ? color : null,
    };

    private Vector2 Pen(in Placed placed, float align, float firstBaseline) =>
        new(placed.X - lineWidths[placed.Line] * align, firstBaseline - placed.Line * LineHeight);

    private void EndLine(float width)
    {
        lineWidths.Add(width);
        Width = Math.Max(Width, width);
    }

    // Moves the word that has been begun to the start of the new line, and returns the pen's place after it.
    private float CarryOver(int wordStart, float pen)
    {
        float shift = wordStart < glyphs.Count ? glyphs[wordStart].X : pen;
        for (int i = wordStart; i < glyphs.Count; i++)
        {
            glyphs[i] = glyphs[i] with { X = glyphs[i].X - shift, Line = lineWidths.Count };
        }

        return pen - shift;
    }

    private readonly record struct Placed(Glyph Glyph, float X, int Line, Color? Color);
}
