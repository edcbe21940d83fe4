/*
 * Turns JSON under sound into audio clips in the content library. The band is read first, since
 * effects and tunes are both arranged with it; without a flawless band nothing else loads. Each
 * arrangement goes to Add as a delegate, so its format errors become content problems.
 */
using Marvek.Kelvane.Engine.Audio;
using Marvek.Kelvane.Engine.Audio.Recipes;

namespace Marvek.Kelvane.Engine.Content;

/// <summary>Reads the effect recipes and tunes under content/sound into clips.</summary>
internal static class SoundLoader
{
    public static void Load(ContentLoader loader)
    {
        if (!loader.Files("sound", "*.json").Any() || ReadFlawless<Band>(loader, "sound/band.json") is not { } band)
        {
            return;
        }

        foreach (string file in loader.Files("sound/effects", "*.json"))
        {
            // A flawed file gives null and so no effects, while the remaining files still load.
            var recipes = ReadFlawless<IReadOnlyDictionary<string, EffectRecipe>>(loader, file);
            foreach ((string name, EffectRecipe recipe) in recipes?.ToArray() ?? [])
            {
                Add(loader.Check(file).Member(name), () => EffectArranger.Arrange(name, recipe, band));
            }
        }

        foreach (string file in loader.Files("sound/music", "*.json"))
        {
            if (ReadFlawless<Tune>(loader, file) is { } tune)
            {
                Add(loader.Check(file), () => [new TuneArranger(tune, band).Arrange(Path.GetFileNameWithoutExtension(file))]);
            }
        }
    }

    /// <summary>A file with problems is left out, as it would have holes where the arrangers expect values.</summary>
    private static T? ReadFlawless<T>(ContentLoader loader, string file) where T : class
    {
        List<string> problems = loader.Check(file).Problems;
        // The list may already hold problems, so only growth during this read counts: 2 before and
        // 3 after gives null.
        int known = problems.Count;
        T? data = loader.Read<T>(file);
        return problems.Count == known ? data : null;
    }

    private static void Add(ContentCheck check, Func<AudioClip[]> arrange)
    {
        try
        {
            // The whole array is arranged before the first clip is added, so a FormatException
            // from arranging leaves none of them in the library.
            foreach (AudioClip clip in arrange())
            {
                check.Require(check.Library.Find(typeof(AudioClip), clip.Name) is null, $"there are two clips \"{clip.Name}\"");
                check.Library.Add(typeof(AudioClip), clip.Name, clip);
            }
        }
        catch (FormatException mistake)
        {
            check.Report(mistake.Message);
        }
    }
}
