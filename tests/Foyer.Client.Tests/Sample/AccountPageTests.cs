/*
 * Walks the account page through refusal, registration, login and details against a hosted sample,
 * in that order, since each answer depends on the step before.
 */
namespace Foyer.Client.Tests;

public sealed class AccountPageTests
{
    [Fact]
    public async Task The_preset_account_is_refused_then_registers_logs_in_and_gets_its_details()
    {
        await using var sample = await HostedSample.StartAsync();
        sample.ReachMain();
        sample.Click("账号");

        Press("登录", "账号不存在，请先注册");
        Press("注册", "已取得令牌");
        // Registering has already shown this text once, so the login must bring a second.
        Press("登录", "已取得令牌", times: 2);
        Press("获取资料", "旅人1001");
        Assert.Empty(sample.Host.Log.Failures);

        void Press(string button, string shown, int times = 1)
        {
            sample.Click(button);
            sample.Host.RunUntil(() => string.Concat(HostedSample.Texts).Split(shown).Length > times);
        }
    }
}
