namespace Zentorique.Core;

/// <summary>Named text records kept beside the save; a designer's pack scores its levels in one.</summary>
internal interface IRecordBook
{
    string? Get(string key);

    void Set(string key, string value);

    /// <summary>Hands the whole book to be saved and returns at once.</summary>
    void Save();
}
