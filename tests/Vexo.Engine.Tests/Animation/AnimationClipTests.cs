/*
 * Samples an animation clip at chosen times and checks what it writes to a small tree of scene
 * objects. The constructor builds the tree, a character with an arm, a hand, an eye and a caption,
 * and fills a two-second clip with curves addressed by child path. Each sampling test calls
 * SampleAnimation on the character and reads the transforms and components back. The last test
 * uses a clip of its own to check how the length is derived.
 */
using System.Numerics;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Engine.Tests.Animation;

public sealed class AnimationClipTests : SceneTestBase
{
    private readonly Sprite _open = Sprite.FromTexture(Texture.Create(4, 4, Color.White, "open"));
    private readonly Sprite _shut = Sprite.FromTexture(Texture.Create(4, 4, Color.White, "shut"));
    private readonly SceneObject _character;
    private readonly SceneObject _hand;
    private readonly SpriteRenderer _eye;
    private readonly Label _caption;
    private readonly AnimationClip _clip = new("wave") { Length = 2f };

    public AnimationClipTests()
    {
        _character = new SceneObject("character");
        var arm = new SceneObject("Arm", _character.Transform);
        _hand = new SceneObject("Hand", arm.Transform);
        _eye = new SceneObject("Eye", _character.Transform).AddComponent<SpriteRenderer>();
        _caption = new SceneObject("Caption", _character.Transform).AddComponent<Label>();
        _clip.SetCurve("Arm/Hand", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 2f, 4f));
        _clip.SetCurve("Arm/Hand", AnimatedProperty.LocalRotationZ, AnimationCurve.Linear(0f, 0f, 2f, 90f));
        _clip.SetCurve("Arm", AnimatedProperty.LocalScaleY, AnimationCurve.Linear(0f, 1f, 2f, 3f));
        _clip.SetCurve("Eye", AnimatedProperty.ColorA, AnimationCurve.Linear(0f, 1f, 2f, 0f));
        _clip.SetCurve("Caption", AnimatedProperty.ColorG, AnimationCurve.Constant(0f, 2f, 0.25f));
        // No child has this path; sampling must pass over it without throwing or disturbing the
        // other curves.
        _clip.SetCurve("Missing/Path", AnimatedProperty.LocalPositionY, AnimationCurve.Constant(0f, 2f, 9f));
        // The tests expect the hand active at the sampled times before 1.5 s and inactive from
        // 1.75 s on.
        _clip.SetCurve("Arm/Hand", AnimatedProperty.Active, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1.5f, 0f)));
        // The keys are given latest first on purpose: a sample at 0.5 s must still show the open
        // sprite.
        _clip.SetSpriteKeys("Eye", new SpriteKey(1f, _shut), new SpriteKey(0f, _open));
    }

    [Fact]
    public void Sample_DrivesEveryPropertyOnItsChildPath_AndLeavesTheRestAlone()
    {
        // Only x has a curve, so the 6 and the 1 must survive the sampling while x is overwritten.
        _hand.Transform.LocalPosition = new Vector3(0f, 6f, 1f);

        // One second is halfway along the linear curves: x from 0 to 4 gives 2, the turn from 0 to
        // 90 gives 45, the scale from 1 to 3 gives 2 and alpha from 1 to 0 gives 0.5. It is also
        // exactly the time of the second sprite key, which already applies.
        _clip.SampleAnimation(_character, 1f);

        Assert.Equal(new Vector3(2f, 6f, 1f), _hand.Transform.LocalPosition);
        Assert.Equal(45f, _hand.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector3(1f, 2f, 1f), _hand.Transform.Parent!.LocalScale);
        Assert.Equal(Color.White.WithAlpha(0.5f), _eye.Color);
        Assert.Equal(new Color(1f, 0.25f, 1f), _caption.Color);
        Assert.Same(_shut, _eye.Sprite);
        Assert.True(_hand.ActiveSelf);
    }

    [Theory]
    [InlineData(0.5f, false, "open", true)]
    [InlineData(1.75f, false, "shut", false)]
    [InlineData(9f, false, "shut", false)]
    [InlineData(2.5f, true, "open", true)]
    public void Sample_HoldsAtTheEnds_OrWrapsALoopingClip(float time, bool looping, string sprite, bool handActive)
    {
        // Without looping, 9 s holds the state at the clip's end. With looping, 2.5 s wraps by the
        // length of 2 to 0.5 s, so the open sprite and the active hand are back.
        _clip.IsLooping = looping;

        _clip.SampleAnimation(_character, time);

        Assert.Equal(sprite, _eye.Sprite!.Name);
        Assert.Equal(handActive, _hand.ActiveSelf);
    }

    [Fact]
    public void Length_IsTheLastKeyOrEventUnlessSet()
    {
        var clip = new AnimationClip();
        clip.SetCurve(string.Empty, AnimatedProperty.LocalScaleX, AnimationCurve.Linear(0f, 1f, 0.75f, 2f));
        clip.AddEvent(new AnimationEvent(1.25f, "OnDone"));

        // The last key is at 0.75 s and the event at 1.25 s; the later one decides.
        Assert.Equal(1.25f, clip.Length);
    }
}
