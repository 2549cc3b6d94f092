using System.Runtime.Serialization;

namespace Zentorique.Tests.Store;

/// <summary>
/// Gives a test record class the class and library names of the stream and maps them back, so
/// BinaryFormatter reads and writes the same stream as a Unity game would.
/// </summary>
public sealed class LegacyNameBinder(
    string streamClassName = "LinkData",
    string streamLibrary = LegacyNameBinder.UnityAssembly,
    Type? recordType = null) : SerializationBinder
{
    public const string UnityAssembly = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    private readonly Type type = recordType ?? typeof(LegacyLinkData);

    public override Type? BindToType(string assemblyName, string typeName) =>
        typeName == streamClassName ? type : null;

    public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        var ours = serializedType == type;
        assemblyName = ours ? streamLibrary : null;
        typeName = ours ? streamClassName : null;
    }
}
