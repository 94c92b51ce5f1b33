using Vorgel.Engine.Physics;

namespace Vorgel.Engine.Tests.Fakes;

/// <summary>Remembers every trigger contact its object was told about.</summary>
internal sealed class ContactLog : Component
{
    public readonly List<Collider2D> contacts = new();
    public Action<Collider2D>? onContact;

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        contacts.Add(other);
        onContact?.Invoke(other);
    }
}
