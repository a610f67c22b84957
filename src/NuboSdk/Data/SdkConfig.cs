using Foyer.Engine;

namespace NetWork.SDK;

/// <summary>What a deployment shares with its account service. It holds keys: never log it.</summary>
public class SdkConfig : Asset
{
    /// <summary>What the build is made for; only the game reads it.</summary>
    public Platform platform = Platform.Windows;

    /// <summary>The game, named in every signed body.</summary>
    public string game_id = "";

    /// <summary>The merchant, named in every signed body.</summary>
    public string merchant_id = "";

    /// <summary>The deployment's region; only the game reads it.</summary>
    public string region = "";

    /// <summary>The game server, named in every signed body.</summary>
    public string server_id = "";

    /// <summary>The deployment's version; signatures carry one of their own.</summary>
    public string version = "";

    /// <summary>Where payments are reported; a payment takes its caller's URL instead.</summary>
    public string notify_url = "";

    /// <summary>The AES key of the bodies, in Base64. It is signed too.</summary>
    public string app_id = "";

    /// <summary>The AES initialisation vector of the bodies, in Base64. It is signed too.</summary>
    public string app_key = "";

    /// <summary>The key that signs a token refresh.</summary>
    public string secretKey = "";

    /// <summary>The distribution channel; only the game reads it.</summary>
    public string channel_id = "";

    /// <summary>The distribution channel's API; only the game reads it.</summary>
    public string channel_Api = "";
}
