/*
 * Describes the miner and the effect manager as factory lambdas handed to Template, with the
 * manager's factory also building the nested one-shot effect templates it hands out.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Animation;

namespace Vorgel.Game.Play;

/// <summary>The templates the controller creates at start-up: the miner, the sound player and the effect manager.</summary>
public static class StageTemplates
{
    /// <summary>
    /// Kept below EFFECT_SORTING_ORDER (8 against 20) so that blasts draw over the miner.
    /// </summary>
    public const int MINER_SORTING_ORDER = 8;
    public const int EFFECT_SORTING_ORDER = 20;

    /// <summary>
    /// The default state must match a name given to AddState; IdleMan loops 4 frames at 10 fps, 0.4
    /// seconds a round.
    /// </summary>
    public static Template miner() => new("miner", () => new GameObject("miner")
    {
        Components =
        {
            new SpriteRenderer { spriteName = "miner_stand", sortingOrder = MINER_SORTING_ORDER },
            new Animator { defaultState = "StandMan" }
                .AddState("StandMan", new AnimationClip("miner_stand"))
                .AddState("IdleMan", FieldTemplates.frames("miner_idle", 4, loop: true, fps: 10)),
        },
    });

    /// <summary>
    /// ScreenShake shares this object with EffectManager, so both live and go together.
    /// </summary>
    public static Template effectManager() => new("effectManager", () => new GameObject("effectManager")
    {
        Components =
        {
            new EffectManager
            {
                // The name is also the sprite prefix, so this one starts on "fx_bomb_big_0"; 6
                // frames at 12 fps play for half a second.
                bombBigPrefab = effect("fx_bomb_big", 3f),
                bombSmallPrefab = effect("fx_bomb_small", 1.6f),
                hiddenBomb = effect("fx_hidden", 1.4f),
                diamondBomb = effect("fx_diamond", 1.4f),
                focusEffect = effect("fx_focus", 1.6f),
            },
            new ScreenShake(),
        },
    });

    /// <summary>A one-shot animation of six frames that stays on its last frame until the manager removes it.</summary>
    private static Template effect(string frames, float size) => new(frames, () => new GameObject(frames)
    {
        Components =
        {
            new SpriteRenderer { spriteName = frames + "_0", drawSize = new Vector2(size, size), sortingOrder = EFFECT_SORTING_ORDER },
            new Animator().AddState("play", FieldTemplates.frames(frames, 6, loop: false, fps: 12)),
        },
    });
}
