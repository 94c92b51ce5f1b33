namespace Vorgel.Engine;

/// <summary>
/// The rule of a component kept in a static <c>instance</c> field: the first live copy holds the field and a
/// later copy destroys its own object.
/// </summary>
public static class SceneSingleton
{
    /// <summary>
    /// Makes <paramref name="self"/> the instance unless another live copy holds it; then destroys the object of
    /// <paramref name="self"/> and answers false. With <paramref name="sameRuntimeOnly"/> a copy left behind by
    /// another runtime (hosts that run several worlds in one process) counts as empty.
    /// </summary>
    public static bool Claim<T>(ref T? instance, T self, bool sameRuntimeOnly = false) where T : Component
    {
        var held = instance;
        if (Component.Exists(held) && held != self && (!sameRuntimeOnly || held!.runtime == self.runtime))
        {
            GameObject.Destroy(self.gameObject);
            return false;
        }
        instance = self;
        return true;
    }

    /// <summary>Empties the field when <paramref name="self"/> holds it; answers whether it did.</summary>
    public static bool Release<T>(ref T? instance, T self) where T : Component
    {
        if (instance != self) return false;
        instance = null;
        return true;
    }
}
