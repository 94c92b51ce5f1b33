namespace Vorgel.Engine;

/// <summary>
/// The rule of a component kept in a per-runtime <c>instance</c> (a <see cref="RuntimeSlot{T}"/>): the first live
/// copy holds it and a later copy destroys its own object.
/// </summary>
public static class SceneSingleton
{
    /// <summary>
    /// Makes <paramref name="self"/> the instance of its runtime unless another live copy holds it; then destroys
    /// the object of <paramref name="self"/> and answers false.
    /// </summary>
    public static bool Claim<T>(RuntimeSlot<T?> instance, T self) where T : Component
    {
        var runtime = self.gameObjectOrNull?.runtime ?? GameRuntime.Current;
        var held = instance[runtime];
        if (Component.Exists(held) && held != self)
        {
            GameObject.Destroy(self.gameObject);
            return false;
        }
        instance[runtime] = self;
        return true;
    }

    /// <summary>Empties the instance when <paramref name="self"/> holds it; answers whether it did.</summary>
    public static bool Release<T>(RuntimeSlot<T?> instance, T self) where T : Component
    {
        var runtime = self.gameObjectOrNull?.runtime ?? GameRuntime.Current;
        if (instance[runtime] != self) return false;
        instance[runtime] = null;
        return true;
    }
}
