using System.Runtime.CompilerServices;
using System.Text.Json;
using Foyer.Engine;

namespace NetWork.SDK;

/// <summary>Turns a finished request into a call of its completion, a message for the player, or neither.</summary>
internal static class CompletionCheck
{
    private const int Success = 200;
    private const string AlreadyRegistered = "该账户已注册过了，请登录";

    // A check is handed nothing but the request, and several may be under way.
    private static readonly ConditionalWeakTable<WebRequest, string> Operations = [];

    public static void NoteOperation(WebRequest request, string api) => Operations.Add(request, api);

    public static void Run(WebRequest request, Action<WebRequest>? deal, string? extraLogStr)
    {
        var answer = Envelope.Read(request.Text);
        if (NetWorkUtil.ReportUWRException(request, extraLogStr))
        {
            Log.Info($"url Code {request.Status}");
            // Masked whole before it is cut, so that no cut leaves a secret's start unmasked.
            Log.Info($"url text {Log.Excerpt(LogMask.BodyOf(request))}");
            Refuse(request, answer?.Message, phoneRegistrationLog: AlreadyRegistered);
            return;
        }

        if (request.Status != Success || answer?.Code is not { } code)
            return;

        if (code == Success)
        {
            if (!answer.HasMalformedMessage)
                deal?.Invoke(request);
            return;
        }

        Log.Info($"errorCode:{code}");
        Refuse(request, answer.Message, phoneRegistrationLog: NuboRegisterRequest.ByPhone);
    }

    private static void Refuse(WebRequest request, string? message, string phoneRegistrationLog)
    {
        Log.Info($"requestUrl:{request.Url}");
        if (message is null)
            return;

        if (Operations.TryGetValue(request, out var api) && api == NuboRegisterRequest.ByPhone)
        {
            Log.Info(phoneRegistrationLog);
            message = AlreadyRegistered;
        }

        NetWorkUtil.showToast?.Invoke(message);
    }

    /// <summary>An answer's "code" and "msg", each null when it is of the wrong type. No code means success.</summary>
    private sealed record Envelope(long? Code, string? Message, bool HasMalformedMessage)
    {
        /// <summary>Null when the text is no JSON object.</summary>
        public static Envelope? Read(string text)
        {
            try
            {
                return JsonElement.Parse(text) is { ValueKind: JsonValueKind.Object } answer
                    ? Of(answer)
                    : null;
            }
            catch (Exception failure) when (failure is JsonException or InvalidOperationException)
            {
                // The latter is a text with half a surrogate pair.
                return null;
            }
        }

        private static Envelope Of(JsonElement answer)
        {
            var hasMessage = answer.TryGetProperty("msg", out var msg) && msg.ValueKind != JsonValueKind.Null;
            var message = msg.ValueKind == JsonValueKind.String ? msg.GetString() : null;
            return new Envelope(CodeOf(answer), message, HasMalformedMessage: hasMessage && message is null);
        }

        private static long? CodeOf(JsonElement answer) =>
            !answer.TryGetProperty("code", out var code) ? Success
            : code.ValueKind == JsonValueKind.Number ? WholeNumber(code)
            : null;

        // JSON has but one kind of number: 200.0 and 2e2 are the whole number 200 as much as 200 is.
        private static long? WholeNumber(JsonElement number) =>
            number.TryGetInt64(out var whole) ? whole
            : number.TryGetDecimal(out var value) && decimal.Truncate(value) == value
                && value is >= long.MinValue and <= long.MaxValue ? (long)value
            : null;
    }
}
