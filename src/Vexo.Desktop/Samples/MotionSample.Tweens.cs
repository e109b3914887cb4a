/*
 * Fills a band of small sprites and starts looping tweens on each, with a different mix per row.
 * BuildTweens works out the home position, ease and duration, and Row picks the tweens by row
 * number. Random values come from one seeded Dice that both methods draw from in a fixed order. An
 * added or removed draw therefore changes the timing of all sprites after it.
 */
using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;

namespace Vexo.Desktop.Samples;

public sealed partial class MotionSample
{
    private const int TweenColumns = 17;
    private const int TweenRows = 6;
    private const float TweenStepX = 0.31f;

    private static readonly Ease[] Eases = Enum.GetValues<Ease>();

    /// <summary>Six rows of seventeen sprites, three tweens on each, every row another mix of kinds, all looping for
    /// ever. No two tweens of one sprite write the same value.</summary>
    private static void BuildTweens(MotionArt art)
    {
        var dice = new Dice(20240);
        var band = new SceneObject("Tweens").Transform;
        for (var row = 0; row < TweenRows; row++)
        {
            for (var column = 0; column < TweenColumns; column++)
            {
                // Columns run from x = -8 x 0.31 = -2.48 to 2.48, rows from y = -1.7 down to -3.1.
                var home = new Vector3((column - ((TweenColumns - 1) / 2f)) * TweenStepX, -1.7f - (row * 0.28f), 0f);
                var sprite = Sprite($"Tween {row},{column}", row % 2 == 0 ? art.Square : art.Disc, home, 0.17f,
                    CellColors[(row + column) % CellColors.Length], "Tweens", band);
                // Walks through the eases sprite by sprite and wraps round. The 1 + and the Length
                // - 1 together skip the first enum value and keep the index in range.
                var ease = Eases[1 + (((row * TweenColumns) + column) % (Eases.Length - 1))];
                // Next lies in [0, 1), so durations fall between 0.6 s and 1.4 s.
                var seconds = 0.6f + (dice.Next() * 0.8f);
                Row(row, sprite, home, seconds, ease, dice);
            }
        }
    }

    /// <summary>
    /// Tweens on one sprite must write separate values, or they would overwrite each other each
    /// frame. Home serves as a local position in some rows and as a world position in Move and
    /// Path, which agree only while the parent band stays at the origin.
    /// </summary>
    private static void Row(int row, SpriteRenderer sprite, Vector3 home, float seconds, Ease ease, Dice dice)
    {
        var t = sprite.Transform;
        switch (row)
        {
            case 0:
                Tweens.LocalMoveX(t, home.X + 0.1f, seconds).WithEase(ease).WithLoops(-1, LoopType.Yoyo);
                Tweens.LocalMoveY(t, home.Y + 0.07f, seconds * 0.5f).WithLoops(-1, LoopType.Yoyo);
                Tweens.Fade(sprite, 0.2f, seconds * 1.3f).WithLoops(-1, LoopType.Yoyo);
                break;
            case 1:
                Tweens.Move(t, home + new Vector3(0.08f, -0.06f, 0.5f), seconds).WithEase(ease).WithDelay(dice.Next()).WithLoops(-1, LoopType.Yoyo);
                Tweens.Tint(sprite, Color.White, seconds * 0.8f).WithLoops(-1, LoopType.Yoyo);
                Tweens.PunchScale(t, new Vector3(0.08f, 0.08f, 0f), seconds).WithDelay(dice.Next()).WithLoops(-1);
                break;
            case 2:
                Tweens.Scale(t, 0.24f, seconds).WithEase(ease).WithLoops(-1, LoopType.Yoyo);
                // Restarts without a visible jump, because 360 degrees looks like 0; the linear
                // ease keeps the speed even across the seam.
                Tweens.LocalRotate(t, new Vector3(0f, 0f, 360f), seconds * 2f, RotateMode.Beyond360).WithEase(Ease.Linear).WithLoops(-1);
                Tweens.PunchPosition(t, new Vector3(0f, 0.06f, 0f), seconds, vibrato: 6).WithLoops(-1).WithTimeScale(0.8f);
                break;
            case 3:
                // The points trace a closed diamond that ends at home, and Yoyo then runs it the
                // other way round.
                Vector3[] zigzag = [home + new Vector3(0.05f, 0.08f, 0f), home + new Vector3(0.1f, 0f, 0f), home + new Vector3(0.05f, -0.08f, 0f), home];
                Tweens.Path(t, zigzag, seconds * 1.5f).WithEase(Ease.Linear).WithLoops(-1, LoopType.Yoyo);
                Tweens.Rotate(t, new Vector3(0f, 0f, 135f), seconds).WithEase(ease).WithLoops(-1, LoopType.Yoyo);
                Tweens.Fade(sprite, 0.3f, seconds * 0.9f).WithLoops(-1, LoopType.Yoyo);
                break;
            case 4:
                // Ends at home because this path restarts instead of turning back; another end
                // point would make the sprite jump on each loop.
                Vector3[] bow = [home + new Vector3(0.06f, 0.09f, 0f), home + new Vector3(0.12f, 0f, 0f), home];
                Tweens.LocalPath(t, bow, seconds * 1.5f, PathType.CatmullRom, 10).WithEase(ease).WithLoops(-1);
                Tweens.PunchRotation(t, new Vector3(0f, 0f, 40f), seconds).WithLoops(-1);
                // This tint also changes alpha, so a Fade cannot be added to this row.
                Tweens.Tint(sprite, Color.White.WithAlpha(0.5f), seconds * 1.2f).WithEase(Ease.InOutSine).WithLoops(-1, LoopType.Yoyo);
                break;
            default:
                // With seconds = 1, the sprite shrinks until 0.3 s, swells and shrinks again until
                // 1.1 s while the joined move lifts it, and returns to its 0.17 size by 1.4 s.
                // Nothing tweens the lift back, so the callback puts it home before the 0.2 s
                // pause and the next loop.
                Tweens.Sequence(t)
                    .Append(Tweens.Scale(t, 0.1f, seconds * 0.3f))
                    .Append(Tweens.Scale(t, 0.22f, seconds * 0.4f).WithLoops(2, LoopType.Yoyo).WithEase(Ease.InOutQuad))
                    .Join(Tweens.LocalMoveY(t, home.Y + 0.07f, seconds * 0.8f).WithEase(ease))
                    .Append(Tweens.Scale(t, 0.17f, seconds * 0.3f))
                    .AppendCallback(() => t.LocalPosition = home)
                    .AppendInterval(0.2f)
                    .WithLoops(-1);
                Tweens.PunchRotation(t, new Vector3(0f, 0f, 25f), seconds * 1.4f, vibrato: 4, elasticity: 0.5f).WithLoops(-1);
                // Writes blue alone, reading the other channels afresh on each step so that they
                // keep their current values.
                Tweens.Value(() => sprite.Color.B, b => sprite.Color = new Color(sprite.Color.R, sprite.Color.G, b, sprite.Color.A), 1f, seconds)
                    .WithLoops(-1, LoopType.Yoyo).WithUnscaledTime();
                break;
        }
    }
}
