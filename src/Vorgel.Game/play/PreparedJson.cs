using Vorgel.Engine;
using Vorgel.Engine.Serialization;

namespace Vorgel.Game.Play;

/// <summary>
/// A layout's JSON field, read once for the component type it is written over and kept: a stage's objects are
/// the same templates every time it is played. Shared by runtimes on several threads; the kept reading is immutable.
/// </summary>
internal sealed class PreparedJson(string json)
{
    private FieldOverwrite? _read;

    /// <summary>Writes the JSON's fields over the component; false when the text is not a JSON object.</summary>
    public bool overwrite(Component target)
    {
        var read = Volatile.Read(ref _read);
        if (read == null || read.componentType != target.GetType())
        {
            read = FieldJson.Prepare(target.GetType(), json);
            if (read == null) return false;
            Volatile.Write(ref _read, read);
        }
        read.ApplyTo(target);
        return true;
    }
}
