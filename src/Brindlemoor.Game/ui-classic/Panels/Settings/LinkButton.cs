namespace Brindlemoor;

/// <summary>A button that opens an address from the stored settings. It is hidden while that setting is empty.</summary>
public abstract class LinkButton(string setting) : Component
{
    protected virtual string LinkTo(string address) => address;

    protected override void OnStart()
    {
        var address = Host.Current.Settings.GetString(setting);
        if (string.IsNullOrWhiteSpace(address))
        {
            Owner.Active = false;
            return;
        }
        Require<SmallButton>().SetListener(() => Host.Current.Links.Open(LinkTo(address)));
    }
}

/// <summary>Opens the invitation to the players' community.</summary>
public sealed class CommunityButton() : LinkButton("community_address");

/// <summary>Opens the game's social media page.</summary>
public sealed class SocialButton() : LinkButton("social_address");
