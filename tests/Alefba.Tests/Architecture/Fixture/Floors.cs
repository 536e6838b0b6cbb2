// Two floors for the floor check's own test: the low one reaches up three ways.
namespace Alefba.Tests.Architecture.Fixture.Low
{
    public static class Ground
    {
        public static int Height() => High.Roof.Load;
    }

    public sealed class Cellar
    {
        public High.Roof? Above;
    }

    public sealed class Stairs
    {
        public Func<int> Climb() => () => new High.Roof().Tiles();
    }

    public sealed class Floor
    {
        public int Area => 12;
        // A state word of the floor above is not a use.
        public High.Weather Outside = High.Weather.Rain;
    }
}

namespace Alefba.Tests.Architecture.Fixture.High
{
    public sealed class Roof
    {
        public const int Height = 3;
        public static int Load => new Low.Floor().Area;
        public int Tiles() => 40;
    }

    public enum Weather { Sun, Rain }
}
