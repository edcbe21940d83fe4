using System.Buffers.Binary;
using System.Text;

namespace Marvek.Kelvane.Engine.Drawing;

/// <summary>One character: how far it moves the pen, in art units, and its pictures unless it is blank.</summary>
public sealed record Glyph(float Advance, GlyphSprite? Fill, GlyphSprite? Outline);

/// <summary>The game's one typeface, measured from its TrueType tables so that text is laid out without a window.</summary>
public sealed class Font
{
    /// <summary>The font size, in art units, at which glyph sprites are measured.</summary>
    public const float EmSize = 64f;

    /// <summary>The height of a capital, as a share of the font size.</summary>
    public const float CapHeight = 0.727f;

    public const float OutlineWidth = EmSize * 0.115f;
    private const float Margin = 2f;

    /// <summary>Outlines fill the typeface's own blank, so that words would run together.</summary>
    private const float BlankWidening = 1.3f;

    private const string Punctuation = "‘’“”–—…•→";

    private readonly Dictionary<char, Glyph> glyphs = [];
    private readonly Dictionary<string, int> tables = [];

    internal Font(Action<Sprite> register)
    {
        using Stream stream = typeof(Font).Assembly.GetManifestResourceStream("Typeface.ttf")!;
        File = new byte[stream.Length];
        stream.ReadExactly(File);
        for (int i = 0; i < U16(4); i++)
        {
            int entry = 12 + 16 * i;
            tables[Encoding.ASCII.GetString(File, entry, 4)] = I32(entry + 8);
        }

        IEnumerable<char> latin = Enumerable.Range(' ', 'ÿ' - ' ' + 1).Select(code => (char)code).Where(c => !char.IsControl(c));
        foreach (char character in latin.Concat(Punctuation))
        {
            glyphs[character] = Measure(character, register);
        }
    }

    /// <summary>The TrueType file, for the host to draw from.</summary>
    public byte[] File { get; }

    public Glyph this[char character] =>
        glyphs.TryGetValue(character, out Glyph? glyph) ? glyph : glyphs[char.IsWhiteSpace(character) ? ' ' : '?'];

    private Glyph Measure(char character, Action<Sprite> register)
    {
        int index = GlyphIndex(character);
        float scale = EmSize / U16(tables["head"] + 18);
        float advance = U16(tables["hmtx"] + 4 * Math.Min(index, U16(tables["hhea"] + 34) - 1)) * scale;
        if (OutlineOffset(index) == OutlineOffset(index + 1))
        {
            return new Glyph(advance * BlankWidening, null, null);
        }

        int header = tables["glyf"] + OutlineOffset(index);
        var ink = new Rect(I16(header + 2) * scale, I16(header + 4) * scale, I16(header + 6) * scale, I16(header + 8) * scale);
        return new Glyph(advance, Picture(0f), Picture(OutlineWidth));

        GlyphSprite Picture(float outline)
        {
            Rect box = ink.Expanded(outline + Margin);
            var sprite = new GlyphSprite
            {
                Name = $"{(outline > 0f ? "outline" : "glyph")} {character}",
                Size = box.Size,
                Pivot = new Vector2(-box.Min.X, box.Max.Y),
                Character = character,
                Outline = outline,
            };
            register(sprite);
            return sprite;
        }
    }

    private int OutlineOffset(int index) =>
        I16(tables["head"] + 50) == 0 ? 2 * U16(tables["loca"] + 2 * index) : I32(tables["loca"] + 4 * index);

    // Looks the character up in the segmented (format 4) map, which covers the basic plane.
    private int GlyphIndex(char character)
    {
        int cmap = tables["cmap"];
        int map = Enumerable.Range(0, U16(cmap + 2)).Select(i => cmap + I32(cmap + 8 + 8 * i)).First(start => U16(start) == 4);
        int stride = U16(map + 6);
        int endAt = map + 14;
        while (U16(endAt) < character)
        {
            endAt += 2;
        }

        int startAt = endAt + stride + 2, deltaAt = startAt + stride, rangeAt = deltaAt + stride;
        if (U16(startAt) > character)
        {
            return 0;
        }

        int code = U16(rangeAt) == 0 ? character : U16(rangeAt + U16(rangeAt) + 2 * (character - U16(startAt)));
        return (ushort)(code + U16(deltaAt));
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(File.AsSpan(at));

    private int I16(int at) => BinaryPrimitives.ReadInt16BigEndian(File.AsSpan(at));

    private int I32(int at) => BinaryPrimitives.ReadInt32BigEndian(File.AsSpan(at));
}
