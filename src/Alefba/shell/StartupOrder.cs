namespace Alefba.Shell;

/// <summary>
/// The fixed orders of start-up. Services are created in <see cref="Creation"/> order on the
/// start-up object; once all of them, the scene switcher and the asset holder exist, they are
/// started in <see cref="Start"/> order. A service joins these lists when it is built.
/// </summary>
public static class StartupOrder
{
    /// <summary>Services the start-up component adds to its object when missing, in this order.</summary>
    public static readonly Type[] Creation =
    [
        typeof(LogConntroller),
        typeof(Profiles.SaveStatConnector),
        typeof(Timer),
        typeof(Analytics),
        typeof(TextAudio.AudioController),
        typeof(Profiles.UsersController),
        typeof(Content.DressingController),
        typeof(Content.XMLController),
        typeof(Tutorials.TutorialController),
    ];

    /// <summary>Services started by the readiness check, in this order (log overlay only in developer mode).</summary>
    public static readonly Type[] Start =
    [
        typeof(LogConntroller),
        typeof(Profiles.SaveStatConnector),
        typeof(GameAssets),
        typeof(TextAudio.AudioController),
        typeof(Profiles.UsersController),
        typeof(Content.DressingController),
        typeof(Content.XMLController),
        typeof(SceneController),
    ];
}
