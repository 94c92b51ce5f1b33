/*
 * Spawns effects from templates at a given position and schedules their removal. Callers reach the
 * claimed instance through the static slot, which Awake claims and OnDestroy releases. The public
 * show methods all go through the private one; the two bomb methods also shake through a
 * ScreenShake on the same object.
 */
using System.Numerics;
using Vorgel.Engine;

namespace Vorgel.Game.Play;

/// <summary>Shows the stage's short effects; each removes itself after 3 seconds.</summary>
public sealed class EffectManager : Component
{
    public const float EFFECT_LIFETIME = 3f;

    public static EffectManager? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<EffectManager?> InstanceSlot = new();

    public Template? bombBigPrefab;
    public Template? bombSmallPrefab;
    public Template? hiddenBomb;
    public Template? diamondBomb;
    public Template? focusEffect;

    protected override void Awake() => SceneSingleton.Claim(InstanceSlot, this);

    protected override void OnDestroy() => SceneSingleton.Release(InstanceSlot, this);

    public void showBombBig(Vector3 pos)
    {
        show(bombBigPrefab, pos);
        GetComponent<ScreenShake>()?.shake(ScreenShake.BIG);
    }

    public void showBombSmall(Vector3 pos)
    {
        show(bombSmallPrefab, pos);
        GetComponent<ScreenShake>()?.shake(ScreenShake.SMALL);
    }

    public void showHiddenBomb(Vector3 pos) => show(hiddenBomb, pos);

    public void showDiamondBomb(Vector3 pos) => show(diamondBomb, pos);

    public void showFocusEffect(Vector3 pos) => show(focusEffect, pos);

    private static void show(Template? template, Vector3 pos)
    {
        // An unset template shows nothing, but a bomb's shake still follows, because the caller
        // runs it separately.
        if (template == null) return;
        Destroy(Instantiate(template, pos), EFFECT_LIFETIME);
    }
}
