/*
 * Turns the SVG files of the art folder into sprites and, for drawings that name a clip set, into
 * rigs. Load reads the clip sets first, then each drawing, whose top-level elements become bones
 * with sprites of their own. The bones' SVG is not cut out here: each sprite holds a function that
 * parses the drawing's text again and strips it down when called. Faults in a drawing travel as
 * FormatException or XmlException up to Load, which reports them against the file.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Marvek.Kelvane.Engine.Animation;
using Marvek.Kelvane.Engine.Drawing;

namespace Marvek.Kelvane.Engine.Content;

/// <summary>Reads the drawings' measures and builds the rigs among them. content/art/README.md has the format.</summary>
internal static class ArtLoader
{
    private const string Folder = "art", ClipsEnding = ".clips.json", DrawingEnding = ".svg", RootBone = "root";

    public static void Load(ContentLoader loader)
    {
        // A set that could not be read stays in the map as null, which tells it apart from a name
        // that no file has.
        Dictionary<string, ClipSet?> clipSets = loader.Files(Folder, $"*{ClipsEnding}")
            .ToDictionary(file => NameOf(file, ClipsEnding), loader.Read<ClipSet>);
        foreach (string file in loader.Files(Folder, $"*{DrawingEnding}"))
        {
            // Caught for each file, so one bad drawing does not hide the problems of the rest.
            try
            {
                if (loader.ReadText(file) is { } text)
                {
                    LoadDrawing(NameOf(file, DrawingEnding), text, clipSets, loader.Library);
                }
            }
            catch (Exception exception) when (exception is XmlException or FormatException)
            {
                loader.Check(file).Report(exception.Message);
            }
        }
    }

    /// <summary>
    /// Cuts the folder, its slash and the ending: "art/mobs/slime.svg" becomes "mobs/slime".
    /// </summary>
    private static string NameOf(string file, string ending) => file[(Folder.Length + 1)..^ending.Length];

    private static void LoadDrawing(string name, string text, Dictionary<string, ClipSet?> clipSets, ContentLibrary library)
    {
        XElement svg = XElement.Parse(text);
        // A missing viewBox gives null, which fails the pattern too, as do an origin other than 0
        // 0 and a size of zero or less.
        if (Numbers(svg, "viewBox", 4) is not [0f, 0f, > 0f and var width, > 0f and var height])
        {
            throw new FormatException("the root needs viewBox=\"0 0 width height\"");
        }

        var size = new Vector2(width, height);
        var drawing = new VectorSprite
        {
            Name = name,
            Size = size,
            Pivot = Pivot(svg) ?? size / 2f,
            Slice = Numbers(svg, "data-slice", 4) is { } borders ? new Vector4(borders) : default,
            IsSoft = (bool?)svg.Attribute("data-soft") ?? false,
            ReadSvg = () => text,
        };
        // Added before its bones, so the whole drawing has a lower id than its pieces.
        library.Add(drawing);
        if ((string?)svg.Attribute("data-clips") is not { } clipsName)
        {
            return;
        }

        if (!clipSets.TryGetValue(clipsName, out ClipSet? clips))
        {
            throw new FormatException($"there are no clips \"{clipsName}\"");
        }

        // Clips that failed to load have been reported already.
        if (clips?.Clips is not null && clips.Clips.Values.All(clip => clip.Tracks is not null))
        {
            Bone[] bones = ReadBones(svg, drawing, library);
            // Sorting by depth puts each parent ahead of its children, whatever their order in the
            // file. With parents 0, 2, 0 the depths are 0, 2, 1 and the order is 0, 2, 1.
            library.Add(
                typeof(Rig), name, new Rig(drawing, bones, [.. bones.Index().OrderBy(Depth).Select(b => b.Index)], clips));

            int Depth((int Index, Bone Item) bone)
            {
                int depth = 0;
                for (int i = bone.Index; i != 0; i = bones[i].Parent)
                {
                    // A sound chain to the root has fewer steps than there are bones, so reaching
                    // that count means that the parents form a loop.
                    depth = depth < bones.Length ? depth + 1 : throw new FormatException($"\"{bone.Item.Name}\" follows itself");
                }

                return depth;
            }
        }
    }

    /// <summary>
    /// Bone 0 is a root without a sprite and its own parent; the element at index i becomes bone i
    /// + 1.
    /// </summary>
    private static Bone[] ReadBones(XElement svg, VectorSprite drawing, ContentLibrary library)
    {
        XElement[] groups = BoneGroups(svg);
        // All names are gathered before any bone is built, so a bone may name a parent that comes
        // later in the file.
        List<string> names =
        [
            RootBone,
            .. groups.Select(group => (string?)group.Attribute("id") ?? throw new FormatException("a bone has no id")),
        ];
        List<Bone> bones = [new Bone(RootBone, 0, drawing.Pivot, null, false, 1f)];
        foreach ((int index, XElement group) in groups.Index())
        {
            string name = names[index + 1], parent = (string?)group.Attribute("data-parent") ?? RootBone;
            bones.Add(new Bone(
                name,
                names.Contains(parent) ? names.IndexOf(parent) : throw new FormatException($"there is no bone \"{parent}\""),
                Pivot(group) ?? drawing.Pivot,
                group.HasElements ? Piece(name, () => Isolate(drawing.ReadSvg(), index)) : null,
                (bool?)group.Attribute("data-tint") ?? false,
                (float?)group.Attribute("opacity") ?? 1f)
            {
                // A rim needs both shapes in the bone and data-rim on the drawing's root element.
                Rim = group.HasElements && (float?)svg.Attribute("data-rim") is { } rim
                    ? Piece($"{name} rim", () => Whiten(Isolate(drawing.ReadSvg(), index), rim))
                    : null,
            });
        }

        return [.. bones];

        // A piece keeps the size and pivot of the whole drawing, so the pieces line up when laid
        // over each other.
        VectorSprite Piece(string name, Func<XElement> read)
        {
            var sprite = new VectorSprite
            {
                Name = $"{drawing.Name}#{name}",
                Size = drawing.Size,
                Pivot = drawing.Pivot,
                ReadSvg = () => read().ToString(SaveOptions.DisableFormatting),
            };
            library.Add(sprite);
            return sprite;
        }
    }

    /// <summary>
    /// Compares local names because SVG elements carry a namespace. ReadBones and Isolate must both
    /// use this list, or a bone's index would pick the wrong element.
    /// </summary>
    private static XElement[] BoneGroups(XElement svg) => [.. svg.Elements().Where(child => child.Name.LocalName != "defs")];

    private static XElement Isolate(string text, int bone)
    {
        // Parsed afresh on each call, since the removals below change the tree.
        XElement svg = XElement.Parse(text);
        XElement[] groups = BoneGroups(svg);
        // The bone already holds this opacity; left in the SVG as well, 0.5 could count twice and
        // give 0.25.
        groups[bone].Attribute("opacity")?.Remove();
        // The defs element is not among the groups, so it stays and references into it still
        // resolve.
        groups.Where(group => group != groups[bone]).Remove();
        return svg;
    }

    private static XElement Whiten(XElement svg, float rim)
    {
        foreach (XElement shape in svg.Descendants().Where(element => !element.HasElements))
        {
            // The search goes from the shape outwards, so the nearest stroke-width wins, as in SVG
            // inheritance.
            float outline = (float?)shape.AncestorsAndSelf().Attributes("stroke-width").FirstOrDefault() ?? 0f;
            shape.SetAttributeValue("fill", "#fff");
            shape.SetAttributeValue("stroke", "#fff");
            // A stroke lies half inside its path, so the rim counts twice: outline 2 and rim 3
            // give 8, which reaches 4 beyond the path where the outline reached 1.
            shape.SetAttributeValue("stroke-width", outline + 2f * rim);
        }

        return svg;
    }

    private static Vector2? Pivot(XElement element) => Numbers(element, "data-pivot", 2) is { } xy ? new Vector2(xy) : null;

    /// <summary>
    /// Gives null when the attribute is absent, but throws when the count is wrong or a word is no
    /// number. Commas and spaces both separate.
    /// </summary>
    private static float[]? Numbers(XElement element, string attribute, int count)
    {
        string[]? words = ((string?)element.Attribute(attribute))?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return words is null || words.Length == count
            ? words?.Select(word => float.Parse(word, CultureInfo.InvariantCulture)).ToArray()
            : throw new FormatException($"{attribute} needs {count} numbers");
    }
}
