namespace Vorgel.Engine;

/// <summary>
/// A value each running game holds for itself. A static property backed by a slot reads and writes the copy of
/// <see cref="GameRuntime.Current"/> (the way <see cref="PlayerPrefs"/> reaches the store), so two games in one
/// process never share it and a new game starts from <c>create</c> without anyone resetting it:
/// <code>
/// public static GameManager? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
/// private static readonly RuntimeSlot&lt;GameManager?&gt; InstanceSlot = new();
///
/// public static bool isShowingAds { get => IsShowingAdsSlot.value; set => IsShowingAdsSlot.value = value; }
/// private static readonly RuntimeSlot&lt;bool&gt; IsShowingAdsSlot = new(() => true);
/// </code>
/// A singleton hands its slot to <see cref="SceneSingleton.Claim{T}"/> and <see cref="SceneSingleton.Release{T}"/>.
/// </summary>
public sealed class RuntimeSlot<T>
{
    private readonly int _id = RuntimeSlotValues.NewId();
    private readonly Func<T>? _create;

    /// <param name="create">The value a runtime starts with; the type's default when null.</param>
    public RuntimeSlot(Func<T>? create = null) => _create = create;

    /// <summary>The value in the current runtime.</summary>
    public T value
    {
        get => Box(GameRuntime.Current).value;
        set => Box(GameRuntime.Current).value = value;
    }

    /// <summary>The value in a given runtime.</summary>
    public T this[GameRuntime runtime]
    {
        get => Box(runtime).value;
        set => Box(runtime).value = value;
    }

    private ValueBox Box(GameRuntime runtime)
    {
        var boxes = runtime.slotValues;
        if (boxes.Get(_id) is ValueBox box) return box;
        box = new ValueBox { value = _create != null ? _create() : default! };
        boxes.Set(_id, box);
        return box;
    }

    private sealed class ValueBox
    {
        public T value = default!;
    }
}
