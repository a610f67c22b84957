using System.Security.Cryptography;
using System.Text;

namespace Foyer.Sample;

/// <summary>What the game and its account service both know. The three keys are Base64.</summary>
public sealed class AccountKeys(string appId, string appKey, string secretKey)
{
    public const string GameId = "sample";
    public const string MerchantId = "foyer";
    public const string ServerId = "loopback";

    public string AppId => appId;

    public string AppKey => appKey;

    public string SecretKey => secretKey;

    public static AccountKeys Create() => new(Make(32), Make(16), Make(32));

    /// <summary>The game's settings record, as an asset's file.</summary>
    public byte[] ToAsset() => Encoding.UTF8.GetBytes($"""
        SdkConfig:
          game_id: {GameId}
          merchant_id: {MerchantId}
          server_id: {ServerId}
          app_id: '{appId}'
          app_key: '{appKey}'
          secretKey: '{secretKey}'
        """);

    private static string Make(int bytes) => Convert.ToBase64String(RandomNumberGenerator.GetBytes(bytes));
}
