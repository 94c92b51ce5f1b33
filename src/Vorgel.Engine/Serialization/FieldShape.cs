namespace Vorgel.Engine.Serialization;

public enum FieldShape
{
    /// <summary>int, long, float, double, bool, string or an enum.</summary>
    Scalar,
    /// <summary>An array or list of scalars.</summary>
    ScalarList,
    /// <summary>An array or list of objects (scene references and the like): only its length is read, never written.</summary>
    ReferenceList,
}
