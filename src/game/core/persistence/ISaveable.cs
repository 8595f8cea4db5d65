namespace DeepDrill.Core;

/// <summary>The owner of one section of the save. Every section is parsed before any of them is applied.</summary>
public interface ISaveable
{
    /// <summary>The section's key in the save object.</summary>
    string SaveKey { get; }

    JsonNode GetSaveJson();

    /// <summary>
    /// Parses the section into a staging copy that replaces any earlier one. Touches no live state, and returns false
    /// for anything that <see cref="SetDataFromSave"/> could not apply.
    /// </summary>
    bool CreateDataFromSave(JsonNode node);

    /// <summary>Applies the staging copy, without analytics.</summary>
    void SetDataFromSave();

    void ResetForPrestige();
}
