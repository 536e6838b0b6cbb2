namespace Alefba.Desktop.Hosting;

public static class ExitCodes
{
    public const int Ok = 0;
    /// <summary>The run could not start or finish: unknown scene, missing assets, unwritable folder.</summary>
    public const int Failed = 1;
    /// <summary>The options contradict each other or name an unusable path.</summary>
    public const int Usage = 2;
}
