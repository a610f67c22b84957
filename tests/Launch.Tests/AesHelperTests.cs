/*
 * Checks that AesHelper encrypts with the password, salt and key from the host's settings, comes
 * back to the same text, logs bad input and gives null for it, and may be called from several
 * threads. Each test has its own TestHost over the settings dictionary, and Restart begins a new
 * run in which the settings are read again.
 */
namespace Launching.Tests;

public sealed class AesHelperTests : IDisposable
{
    private readonly Dictionary<string, string> settings = new()
    {
        ["textPassword"] = Convert.ToBase64String("0123456789abcdef"u8),
        ["textSalt"] = Convert.ToBase64String("saltsalt"u8),
        ["textKey"] = Convert.ToBase64String("KKKKKKKKKKKKKKKKKKKKKKKKKKKKKKKK"u8),
    };

    /// <summary>
    /// The host works on this same dictionary, so a setting removed in a test is missing from the
    /// next run on.
    /// </summary>
    private readonly TestHost host;

    public AesHelperTests() => host = new TestHost(options => options with { Settings = settings });

    [Fact]
    public void A_text_encrypts_as_openssl_has_it_and_comes_back()
    {
        Assert.Equal("moIwAFo8FJvkAsBcMQX75g==", AesHelper.Encrypt("你好, world"));
        // A leading byte order mark and a trailing zero character are part of the text and must
        // not be trimmed.
        Assert.All(["", "\uFEFF中文😀\0"], text => Assert.Equal(text, AesHelper.Decrypt(AesHelper.Encrypt(text)!)));
    }

    [Fact]
    public void A_bad_text_or_a_missing_setting_is_logged_and_gives_null()
    {
        Assert.Null(AesHelper.Decrypt("not Base64"));
        // This is valid Base64, but its three bytes are no whole AES block.
        Assert.Null(AesHelper.Decrypt("AAAA"));
        Assert.Null(AesHelper.Encrypt(null!));

        // The password and the salt are read once a run.
        settings.Remove("textSalt");
        Assert.Equal("moIwAFo8FJvkAsBcMQX75g==", AesHelper.Encrypt("你好, world"));
        host.Restart();
        Assert.Null(AesHelper.Encrypt("text"));

        // Three bad calls before the restart and one after it: the log is kept across runs.
        Assert.Equal(4, host.Log.At(LogLevel.Exception).Length);
        Assert.Contains("textSalt", host.Log.Failures[^1]);
    }

    /// <summary>A save is encrypted on a worker, off the frame; in each new run, two threads ask first at once.</summary>
    [Fact]
    public void Any_thread_may_encrypt_also_two_that_first_ask_at_once()
    {
        const string expected = "moIwAFo8FJvkAsBcMQX75g==";
        Assert.Equal(expected, Finished(Task.Run(() => AesHelper.Encrypt("你好, world"))));

        for (var run = 0; run < 100; run++)
        {
            host.Restart();
            using var start = new Barrier(2);
            // LongRunning gives both tasks a thread of their own. On a busy pool one could wait at
            // the barrier for a partner that has not begun.
            var pair = Enumerable.Range(0, 2)
                .Select(_ => Task.Factory.StartNew(
                    () =>
                    {
                        start.SignalAndWait();
                        return AesHelper.Encrypt("你好, world");
                    },
                    TaskCreationOptions.LongRunning))
                .ToArray();

            Assert.All(pair, one => Assert.Equal(expected, Finished(one)));
        }

        Assert.Empty(host.Log.Failures);
    }

    public void Dispose() => host.Dispose();

    private static T Finished<T>(Task<T> work)
    {
        Workers.Await(work);
        return work.Result;
    }
}
