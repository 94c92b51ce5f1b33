using Vorgel.Engine;
using Vorgel.Game.Play;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Scenes;

/// <summary>The play scene of Challenge stages and battles: the same screen plus the stage settings and start panels.</summary>
public static class ChallengeScene
{
    public const string NAME = SceneNames.Challenge;

    public static Scene create() => new(NAME, ctx =>
    {
        ctx.Add(new GameObject("challengeSetting") { Components = { new ChallengeSetting() } });
        ctx.Add(new GameObject("gameRecorder") { Components = { new GameRecorder() } });
        var panels = ChallengePanelsBuilder.build();
        var gm = PlaySceneBuilder.build(ctx, [OpponentInsetBuilder.build(), .. panels.all]);
        panels.bind(gm);
    });
}
