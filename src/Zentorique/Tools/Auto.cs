namespace Zentorique.Tools;

/// <summary>The second level editor: the same as <see cref="Create"/>, with a singleton of its own.</summary>
internal sealed class Auto : LevelEditor
{
    public static Auto? control => Platform.World.Current?.Single<Auto>();
}
