// A store that lives only in memory: for tests and for runs that must leave nothing behind.
namespace FamilyErrands.Engine.Store;

/// <summary>
/// Reads and writes go straight to the typed dictionaries in Values; Save only counts and calls
/// Persist, which a subclass overrides to reach disk.
/// </summary>
public class MemorySettingsStore : ISettingsStore
{
    /// <summary>
    /// Settable so a subclass can swap in a whole loaded set, as JsonFileSettingsStore does.
    /// </summary>
    protected SettingsValues Values { get; set; } = new();

    public int SaveCount { get; private set; }

    public int Count => Values.Count;

    public bool HasKey(string key) => Values.HasKey(key);

    public int GetInt(string key) => Values.Ints.GetValueOrDefault(key);

    public float GetFloat(string key) => Values.Floats.GetValueOrDefault(key);

    /// <summary>
    /// A missing string key yields null from the dictionary, hence the fallback.
    /// </summary>
    public string GetString(string key) => Values.Strings.GetValueOrDefault(key) ?? string.Empty;

    public void SetInt(string key, int value) => Values.SetInt(Checked(key), value);

    public void SetFloat(string key, float value) => Values.SetFloat(Checked(key), value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Values.SetString(Checked(key), value);
    }

    public void Save()
    {
        // Counted before Persist runs, so a save that writes nothing still counts.
        SaveCount++;
        Persist();
    }

    protected virtual void Persist()
    {
    }

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }
}
