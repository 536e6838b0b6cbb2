using Alefba.Platform.Core;

namespace Alefba.Tests.Platform;

/// <summary>A component to run routines on.</summary>
public sealed class RoutineHost : Component
{
}
