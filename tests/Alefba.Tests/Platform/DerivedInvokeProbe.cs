namespace Alefba.Tests.Platform;

/// <summary>Calls by name must find methods declared on a base class, private ones included.</summary>
public sealed class DerivedInvokeProbe : InvokeProbe
{
}
