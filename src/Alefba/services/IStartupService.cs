namespace Alefba.Services;

/// <summary>A shared service that the readiness check starts, in the fixed start-up order.</summary>
public interface IStartupService
{
    void StartService();
}
