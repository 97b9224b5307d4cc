// What the local test server answers for one resource.
using System.Text;

namespace FamilyErrands.Tests.Services;

/// <summary>
/// Holds one canned answer. Only the body is required; by default the status is 200, with no delay,
/// no chunking and no Location header.
/// </summary>
public sealed record ServedResource(byte[] Body, int Status = 200, TimeSpan Delay = default, bool Chunked = false, string? Location = null)
{
    public static ServedResource Text(string body) => new(Encoding.UTF8.GetBytes(body));

    public static ServedResource RedirectTo(string location) => new([], Status: 302, Location: location);

    public static ServedResource Picture(byte[] png) => new(png);
}
