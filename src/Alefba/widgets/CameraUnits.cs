namespace Alefba.Widgets;

/// <summary>
/// The end-screen zooms are tuned in camera units where a size of 5 shows the whole board; the
/// board camera shows it at 540. Zoom sizes and offsets are given in tuned units and converted here.
/// </summary>
public static class CameraUnits
{
    public const float PerTunedUnit = Platform.Cameras.Camera.ReferenceHeight / 2f / 5f;

    public static float Board(float tuned) => tuned * PerTunedUnit;
}
