namespace Vexo.App.StandIns;

// Stands in for the fortune wheel service until its own code exists; its owner replaces this file.
public interface IFortuneWheelService
{
    /// <summary>Reads the wheel's stored state.</summary>
    void Initialize();

    /// <summary>Whether a free spin is due.</summary>
    bool IsUserCanSpinForFree { get; }

    /// <summary>Whether the player can pay a spin in gems.</summary>
    bool IsUserCanSpinForGems { get; }
}

/// <summary>Without the wheel's settings no spin is offered.</summary>
public sealed class FortuneWheelService : IFortuneWheelService
{
    public bool IsUserCanSpinForFree => false;

    public bool IsUserCanSpinForGems => false;

    public void Initialize()
    {
    }
}
