namespace Velkaro.Services.UserSystem;

/// <summary>One provider's way to an account. A sign-in reports through the same three events as a link.</summary>
public abstract class AUserPlatformConnect
{
    public event Action? OnLinkSuccess;

    public event Action? OnLinkCancelled;

    public event Action? OnLinkFailure;

    /// <summary>Adds the provider to the account that is signed in; nothing when there is none.</summary>
    public abstract void LinkTo();

    /// <summary>Signs in with the provider; nothing when somebody is signed in.</summary>
    public abstract void LoginTo();

    /// <summary>Links, and signs in instead when that cannot be done.</summary>
    public abstract void ConnectTo();

    protected void RaiseSuccess() => OnLinkSuccess?.Invoke();

    protected void RaiseCancelled() => OnLinkCancelled?.Invoke();

    protected void RaiseFailure() => OnLinkFailure?.Invoke();
}
