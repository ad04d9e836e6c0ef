using Xunit.Abstractions;

[assembly: TestCollectionOrderer("Lanterns.Tests.SharedCollectionsFirst", "Lanterns.Tests")]

namespace Lanterns.Tests;

/// <summary>
/// Starts first the collections that several test classes share, such as the one whose tests open windows.
/// Their classes run one after another, and the windows' tests draw whole missions frame by frame, so they take longest:
/// begun last, they would keep the run going alone after all else is done.
/// </summary>
public sealed class SharedCollectionsFirst : ITestCollectionOrderer
{
    /// <summary>The name that xunit gives the collection of a single class.</summary>
    private const string OneClassPrefix = "Test collection for ";

    /// <inheritdoc/>
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(collection => collection.DisplayName.StartsWith(OneClassPrefix, StringComparison.Ordinal));
}
