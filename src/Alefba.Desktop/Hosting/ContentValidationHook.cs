using System.Reflection;

namespace Alefba.Desktop.Hosting;

/// <summary>
/// <c>--validate-content</c> runs the game's content checker,
/// <c>Alefba.Content.ContentValidation.Run(assetsRoot, TextWriter) : int</c>. It is looked up at
/// run time so this program builds before the checker exists.
/// </summary>
public static class ContentValidationHook
{
    public const string TypeName = "Alefba.Content.ContentValidation";
    public const string NotAvailable = "content validation is not available yet";

    public static int Run(string assetsRoot, TextWriter output, TextWriter error)
    {
        var method = typeof(Alefba.Shell.GameSetup).Assembly.GetType(TypeName)?
            .GetMethod("Run", BindingFlags.Public | BindingFlags.Static, [typeof(string), typeof(TextWriter)]);
        if (method == null || method.ReturnType != typeof(int))
        {
            error.WriteLine(NotAvailable);
            return ExitCodes.Failed;
        }
        try
        {
            return (int)method.Invoke(null, [assetsRoot, output])!;
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }
}
