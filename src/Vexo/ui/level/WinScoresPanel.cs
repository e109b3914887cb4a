/*
 * Shows the rewards of a won level: Init reads the session, switches the ticket, coins and puzzle
 * on or off and fills in the amount and picture, passing over parts that were not assigned.
 */
using System.Globalization;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Player.Models;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>What a won level paid: the medal ticket, the gold and the character puzzle piece.</summary>
public sealed class WinScoresPanel : Component
{
    public SceneObject? Ticket { get; set; }

    public SceneObject? Coins { get; set; }

    public Label? CoinsCount { get; set; }

    public SceneObject? Puzzle { get; set; }

    public Image? PuzzleIcon { get; set; }

    public void Init(LevelSessionModel session)
    {
        Ticket?.SetActive(true);
        Coins?.SetActive(session.GoldReward != 0);
        if (session.GoldReward != 0 && CoinsCount is not null)
        {
            CoinsCount.Text = session.GoldReward.ToString(CultureInfo.InvariantCulture);
        }

        Puzzle?.SetActive(session.PuzzleReward is not null);
        // When the character has no configured puzzle sprite, the icon keeps its current picture
        // while the puzzle object is still shown.
        if (session.PuzzleReward is { } reward && PuzzleIcon is not null
            && GuiConfigFactory.GetCharacterIconConfig(reward.Puzzle.CharacterId)?.PuzzleSprite is { } sprite)
        {
            PuzzleIcon.Sprite = sprite;
        }
    }
}
