using Alefba.Platform.Core;

namespace Alefba.Tutorials;

/// <summary>The tutorials' templates: the hand and the voice tutorial popup.</summary>
public static class TutorialTemplates
{
    public static void Register(GameWorld world)
    {
        TutorialHandTemplate.Register(world);
        VoiceTutorialTemplate.Register(world);
    }
}
