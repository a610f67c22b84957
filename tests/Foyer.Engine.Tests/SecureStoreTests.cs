/*
 * Checks from outside what SecureStore leaves in PreferenceStore and in its key file. The
 * constructor stores a first secret in a new host; the tests then restart the host, damage the key
 * file or put a directory in its place.
 */
using System.Text;

namespace Foyer.Engine.Tests;

public sealed class SecureStoreTests : IDisposable
{
    private const string Secret = "open sesame";

    private readonly TestHost host = new();

    public SecureStoreTests() => SecureStore.SetText("secret", Secret);

    private string KeyFile => host.Data["secure.key"];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_secret_outlasts_the_run_encrypted_under_a_key_that_only_its_owner_can_read()
    {
        SecureStore.SetText("again", Secret);
        host.Restart();

        Assert.Equal(Secret, SecureStore.GetText("secret"));
        var stored = PreferenceStore.GetText("secret");
        Assert.DoesNotContain(Secret, Encoding.Latin1.GetString(Convert.FromBase64String(stored)));
        Assert.NotEqual(stored, PreferenceStore.GetText("again"));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyFile));
    }

    [Fact]
    public void What_no_longer_decrypts_reads_as_empty_and_can_be_replaced()
    {
        PreferenceStore.SetText("clear", "not Base64!");
        Assert.Equal("", SecureStore.GetText("clear"));

        // The value stored in the constructor depended on the old key, so it now reads as empty,
        // while a new one must still make the round trip.
        File.WriteAllText(KeyFile, "damaged");
        SecureStore.SetText("new", Secret);
        Assert.Equal(("", Secret), (SecureStore.GetText("secret"), SecureStore.GetText("new")));
    }

    [Fact]
    public void Without_a_place_for_the_key_nothing_is_stored()
    {
        File.Delete(KeyFile);
        // A directory under the key's name keeps a file from being written there.
        Directory.CreateDirectory(KeyFile);
        SecureStore.SetText("secret", "another");

        // The earlier value goes too, rather than outliving the failed replacement.
        Assert.False(PreferenceStore.Has("secret"));
        Assert.Single(host.Log.Failures);
    }
}
