using System.Numerics;
using Vexo.Content.Audio;
using Vexo.Core.App;
using Vexo.Core.ObjectPools;
using Vexo.Core.Resources;

namespace Vexo.Board.View.Cheers;

/// <summary>The game's cheerful messages: pooled templates of "GuiComponents", a voice in English where one is
/// recorded (a plain sound otherwise), the localised text, and the animator's "Play" trigger.</summary>
public sealed class CheerfulComponentVexo : CheerfulComponent
{
    public const string Section = "GuiComponents";
    public const string CheersEffect = "CheersEffect";
    public const string LevelCompleteCheersEffect = "LevelCompleteCheersEffect";

    /// <summary>Where the message stands in front of the board.</summary>
    public static readonly Vector3 MessagePosition = new(0f, 0f, -500f);

    public override void Init()
    {
        ActiveCheerfuls = new List<CheerfulMessage>();
        CheerfulBlueprint = ResourcesCache.GetObjectByComponent<CheerfulMessage>(Section, CheersEffect);
        CheerfulLevelCompleteBlueprint = ResourcesCache.GetObjectByComponent<CheerfulMessage>(Section, LevelCompleteCheersEffect);
        foreach (var blueprint in new[] { CheerfulBlueprint, CheerfulLevelCompleteBlueprint })
        {
            if (blueprint is not null && !ObjectPool.HavePooled(blueprint))
            {
                ObjectPool.CreateLazyPool(blueprint, 1, true, true);
            }
        }
    }

    public override void Play(string key, bool isLevelComplete, Action? callback)
    {
        CheerfulFinished = callback;
        var localization = AppManager.GetInstance().Localization;
        var voiced = localization.SelectedLocale == "en" && AudioManager.PlayBySource("azzo", key) is not null;
        if (!voiced)
        {
            AudioManager.Play("cheerful_words_appear");
        }

        var blueprint = isLevelComplete ? CheerfulLevelCompleteBlueprint : CheerfulBlueprint;
        if (blueprint is null || ObjectPool.Spawn(blueprint) is not { } message)
        {
            // Without a template nothing shows, and whoever waits for the message must not wait for ever.
            var finished = CheerfulFinished;
            CheerfulFinished = null;
            finished?.Invoke();
            return;
        }

        (ActiveCheerfuls ??= new List<CheerfulMessage>()).Add(message);
        var node = message.Transform;
        node.SetParent(Transform, worldPositionStays: false);
        node.LocalPosition = MessagePosition;
        node.LocalScale = Vector3.One;
        if (message.Label is { } label)
        {
            label.Text = localization.GetTextByKey(key);
            // Popping up and shrinking away, the text is drawn from its glyphs at its settled size: new glyphs for
            // every size it passes through would each hold a frame up and fill the glyph page.
            label.UseRestingGlyphs(node);
        }

        message.Init(OnCheerfulFinished);
        message.SceneObject.SetActive(true);
        message.Animator?.SetTrigger("Play");
    }
}
