/*
 * Gives LevelEditor a sealed type to look up by.
 */
namespace Zentorique.Tools;

/// <summary>The level editor.</summary>
internal sealed class Create : LevelEditor
{
    /// <summary>
    /// Null while no world is current.
    /// </summary>
    public static Create? control => Platform.World.Current?.Single<Create>();
}
