namespace Velkaro.Services.UserSystem;

/// <summary>
/// A general way to sign a player in through any provider. The game makes none: it signs in through
/// <see cref="ConnectionManager"/>, which also settles whose farm is kept.
/// </summary>
public abstract class AUserManager
{
    public abstract void Init();

    public abstract void RemoteLogin();

    public void Connect(AUserPlatformConnect connector) => connector.ConnectTo();

    public void Link(AUserPlatformConnect connector) => connector.LinkTo();

    public void Login(AUserPlatformConnect connector) => connector.LoginTo();
}
