/*
 * Loads and saves the level record as one JSON text under a single preference key. GetDataLevel
 * gives a new record when that text is empty or unreadable, and SetDataLevel replaces both the
 * held record and the stored text.
 */
using System.Text.Json;
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Framework.Levels;

namespace Marvek.Kelvane.Game.Framework.PlayerData;

public sealed partial class PlayerDataManager
{
    private const string DataLevelKey = "DataLevel";

    /// <summary>
    /// Reading and writing share these options so that the property names match; another naming
    /// policy would leave stored values unread.
    /// </summary>
    private static readonly JsonSerializerOptions LevelFormat = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>The level record that was last read or written.</summary>
    public IDataLevel? OrbiskDataLevel { get; private set; }

    /// <summary>The stored level record, or a new one. It comes without a constraint.</summary>
    public IDataLevel GetDataLevel()
    {
        string json = Preferences.GetString(DataLevelKey);
        try
        {
            OrbiskDataLevel = json.Length == 0
                ? new OrbiskDataLevel()
                : JsonSerializer.Deserialize<OrbiskDataLevel>(json, LevelFormat);
        }
        catch (JsonException exception)
        {
            Logger.LogError(exception);
            OrbiskDataLevel = null;
        }

        // Null here means unreadable text or a JSON null. The new record is returned but not held,
        // so the property stays null until a later load or save.
        return OrbiskDataLevel ?? new OrbiskDataLevel();
    }

    public void SetDataLevel(OrbiskDataLevel record)
    {
        OrbiskDataLevel = record;
        Preferences.SetString(DataLevelKey, JsonSerializer.Serialize(record, LevelFormat));
    }
}
