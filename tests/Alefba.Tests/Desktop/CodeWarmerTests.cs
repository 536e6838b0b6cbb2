using System.Runtime.InteropServices;
using Alefba.Desktop.Hosting;

namespace Alefba.Tests.Desktop;

public class CodeWarmerTests
{
    private sealed class Plain
    {
        public int Twice(int x) => x * 2;
        [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0051", Justification = "found only through reflection, by the warmer these tests check")]
        private static string Name() => nameof(Plain);
    }

    private abstract class WithAbstract
    {
        public abstract void Later();
        protected void Now() { }
    }

    private sealed class WithGenericMethod
    {
        public T Same<T>(T x) => x;
    }

    private sealed class Open<T>
    {
        public T? Value() => default;
    }

    private static class Native
    {
        [DllImport("alefba-no-such-library")]
        public static extern int Missing();
    }

    [Fact]
    public void Closed_methods_with_a_body_are_prepared_and_the_rest_left_to_their_first_call()
    {
        var result = CodeWarmer.Prepare([typeof(Plain), typeof(WithAbstract), typeof(WithGenericMethod), typeof(Open<>), typeof(Native)]);

        // Plain: Twice, Name and its constructor; WithAbstract: Now and its constructor;
        // WithGenericMethod: its constructor only. Nothing of Open<T>, the abstract method, the
        // generic method or the native entry point (preparing that would look for its library).
        Assert.Equal(6, result.Methods);
        Assert.Equal(0, result.Refused);
    }

    [Fact]
    public void The_game_code_prepares_without_a_refusal()
    {
        var result = CodeWarmer.Prepare([typeof(Alefba.Shell.GameSetup).Assembly, typeof(Alefba.Platform.Core.GameWorld).Assembly, typeof(CodeWarmer).Assembly]);

        Assert.True(result.Methods > 1000, $"only {result.Methods} methods found");
        Assert.Equal(0, result.Refused);
    }
}
