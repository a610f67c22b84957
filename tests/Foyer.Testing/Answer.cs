using System.Text;

namespace Foyer.Testing;

/// <summary>What a <see cref="TestServer"/> says to a request. A text or bytes convert to a 200.</summary>
public sealed record Answer(byte[] Body, int Status = 200)
{
    public Answer(string body, int status = 200)
        : this(Encoding.UTF8.GetBytes(body), status) { }

    public Dictionary<string, string> Headers { get; init; } = [];

    /// <summary>The reason phrase of the status line, in place of the status's name.</summary>
    public string? Reason { get; init; }

    /// <summary>Closes the connection after this many bytes of the body.</summary>
    public int? CutAfter { get; init; }

    /// <summary>Falls silent after this many bytes of the body, and keeps the connection open.</summary>
    public int? StallAfter { get; init; }

    /// <summary>The length that the head claims for the body, in place of its own.</summary>
    public long? ClaimedLength { get; init; }

    /// <summary>Sends the body again and again, for ever, with no length in the head.</summary>
    public bool IsEndless { get; init; }

    public static implicit operator Answer(string body) => new(body);

    public static implicit operator Answer(byte[] body) => new(body);
}
