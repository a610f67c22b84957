using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Foyer.Sample;

/// <summary>
/// Stands in for a studio's account and payment service. Its accounts live in memory, nothing expires, and since it
/// sends no mail and no text messages, a code comes back in the answer.
/// </summary>
internal sealed class AccountService(AccountKeys keys)
{
    private const int Lifetime = 7200;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Account> accounts = [];
    private readonly Dictionary<string, Account> tokens = [];
    private readonly Dictionary<string, string> codes = [];
    private long lastId = 1000;

    public async Task ServeAsync(HttpContext context, RequestDelegate next)
    {
        var request = context.Request;
        if (!request.Path.StartsWithSegments("/usercenter/v1/user", out var operation)
            && !request.Path.StartsWithSegments("/payment/v1/thirdPayment", out operation))
        {
            await next(context);
            return;
        }

        using var reader = new StreamReader(request.Body);
        var answer = Answer($"{operation}", await reader.ReadToEndAsync(), $"{request.Headers.Authorization}");
        await context.Response.WriteAsJsonAsync(answer);
    }

    private static string NewSecret() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    private object Answer(string operation, string json, string token)
    {
        try
        {
            lock (gate)
                return new { code = 200, msg = "OK", data = Perform(operation, json, token) };
        }
        catch (RefusalException refusal)
        {
            return new { code = refusal.Code, msg = refusal.Message };
        }
        catch (Exception failure) when (failure
            is JsonException or KeyNotFoundException or InvalidOperationException or FormatException
            or CryptographicException)
        {
            return new { code = 400, msg = "请求无法解析" };
        }
    }

    private object Perform(string operation, string json, string token)
    {
        SignedBody Body() => new(json, keys);
        Account Caller() => tokens.GetValueOrDefault(token) ?? throw new RefusalException(401, "请先登录");

        return operation switch
        {
            "/registerEx" => Admit(Register(Body().Credentials())),
            "/registerByMail" or "/registerByPhone" => Admit(Register((Redeem(Body().Credentials()), NewSecret()))),
            "/login" => Admit(Authenticate(Body().Credentials())),
            "/loginByMail" or "/loginByPhone" => Admit(Find(Redeem(Body().Credentials()))),
            "/refreshToken" => Refresh(Caller(), Body()),
            "/token" => new { accessKey = $"{Caller().Id}-{NewSecret()}" },
            "/detail" => new { userInfo = Caller().Details },
            "/mailCode" => new { mailCode = NewCode(Body().Address("mailAddr")), accessExpire = Lifetime },
            "/phoneCode" => new { codeToken = NewCode(Body().Address("mobile")), accessExpire = Lifetime },
            "/realNameCheck" => new { birthday = Caller().Birthday = Body().IdentityNumber()[6..14] },
            "/bindBuid" => new { is_bind_buid = Caller().Binding = Body().Binding() },
            "/deleteUser" => Delete(Caller(), Authenticate(Body().Credentials())),
            "/alipay" => new { orderStr = Order(Caller(), json) },
            "/wxPay" => new { prepayid = Order(Caller(), json) },
            _ => throw new RefusalException(404, "没有这个操作"),
        };
    }

    private static string Order(Account payer, string json) =>
        $"{payer.Id}-{JsonElement.Parse(json).GetProperty("out_trade_no")}";

    private Account Register((string Name, string Password) given) => accounts.ContainsKey(given.Name)
        ? throw new RefusalException(409, "账号已存在，请直接登录")
        : accounts[given.Name] = new Account(++lastId, given.Name, given.Password);

    private Account Find(string name) =>
        accounts.GetValueOrDefault(name) ?? throw new RefusalException(404, "账号不存在，请先注册");

    private Account Authenticate((string Name, string Password) given) =>
        Find(given.Name) is var account && account.Password == given.Password
            ? account
            : throw new RefusalException(401, "密码错误");

    private string NewCode(string address) => codes[address] = RandomNumberGenerator.GetString("0123456789", 6);

    /// <summary>Uses a code up, right or wrong, and returns the address that it proves.</summary>
    private string Redeem((string Address, string Code) given) =>
        codes.Remove(given.Address, out var code) && code == given.Code
            ? given.Address
            : throw new RefusalException(401, "验证码错误");

    private object Admit(Account account)
    {
        var (token, now) = (NewSecret(), DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        tokens[token] = account;
        return new { accessToken = token, accessExpire = now + Lifetime, refreshAfter = now + (Lifetime / 2) };
    }

    private object Refresh(Account caller, SignedBody body)
    {
        body.VerifyRefresh(caller.Id);
        return Admit(caller);
    }

    private object Delete(Account caller, Account named)
    {
        if (caller != named)
            throw new RefusalException(403, "只能注销自己的账号");

        accounts.Remove(named.Name);
        foreach (var (token, _) in tokens.Where(it => it.Value == named))
            tokens.Remove(token);
        return new { id = named.Id };
    }
}
