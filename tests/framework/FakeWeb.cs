using System.Net;

namespace Lanterns.Tests.Framework;

/// <summary>Stands in for the web: answers each address with what the function gives, or with "not found" for null.</summary>
public sealed class FakeWeb(Func<string, string?> answer) : HttpMessageHandler
{
    public List<string> Asked { get; } = [];

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Asked.Add(request.RequestUri!.AbsoluteUri);
        return Task.FromResult(answer(Asked[^1]) is { } body ? new HttpResponseMessage { Content = new StringContent(body) } : new(HttpStatusCode.NotFound));
    }
}
