namespace Alefba.Content;

/// <summary>How many level slots the game has: the scene's shared asset holder answers it on the world.</summary>
public interface ILevelSlots
{
    int NumOfLevels { get; }
}
