/*
 * Provides the component that the field JSON tests write and read. Its declaration order and
 * starting values are part of the expected JSON text, so moving a field or changing a default
 * breaks those tests.
 */
namespace Vorgel.Engine.Tests.Serialization;

public enum SampleKind { Zero, One, Two }

public class SampleBase : Component
{
    public int baseValue = 1;
    [SerializeField] private string _baseSecret = "b";
    /// <summary>
    /// Lets a test read the private field without reflection.
    /// </summary>
    public string BaseSecret => _baseSecret;
}

/// <summary>A component with one field of every kind field JSON deals with, and some it must leave out.</summary>
public sealed class SampleSettings : SampleBase
{
    public static int staticField = 5;
    public const int CONSTANT = 6;
    public readonly int readOnlyField = 7;
    [NonSerialized] public int notSerialized = 8;
    private int _hidden = 9;

    public int i = 10;
    public float f = 0.1f;
    public double d = 2.5;
    /// <summary>
    /// 2^40 needs more than 32 bits, so a detour through int would show.
    /// </summary>
    public long l = 1L << 40;
    public bool b = true;
    public string s = "text";
    public string? nullText;
    public SampleKind kind = SampleKind.Two;
    public GameObject? target;
    public Transform? anchor;
    public int[] ints = { 1, 2 };
    /// <summary>
    /// The quote must be escaped in JSON, while ü is expected to be written as it is.
    /// </summary>
    public List<string> names = new() { "a", "ü\"" };
    public List<int> counts = new();
    public GameObject?[] autoDestroyList = Array.Empty<GameObject?>();
    public List<Transform?> waypoints = new();
    public System.Numerics.Vector3 position;
    [SerializeField] private float _secretFloat = 1.5f;

    public int Hidden => _hidden;
    public float SecretFloat => _secretFloat;
}
