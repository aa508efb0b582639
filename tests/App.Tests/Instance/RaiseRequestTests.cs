/*
 * Checks that Ask leaves a request in a folder and Take consumes it: a repeated Ask before the
 * Take still succeeds but adds no second request, so the next Take finds nothing.
 */
namespace Varnholt.App.Tests.Instance;

public sealed class RaiseRequestTests : IDisposable
{
    readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("raise-test");

    public void Dispose() => dir.Delete(recursive: true);

    [Fact]
    public void A_request_is_answered_once_and_a_folder_that_refuses_it_says_so()
    {
        Assert.False(RaiseRequest.Take(dir.FullName));
        Assert.True(RaiseRequest.Ask(dir.FullName));
        Assert.True(RaiseRequest.Ask(dir.FullName));
        Assert.True(RaiseRequest.Take(dir.FullName));
        Assert.False(RaiseRequest.Take(dir.FullName));

        // A plain file stands where the folder should be, so both calls must return false and not
        // throw.
        var file = Path.Combine(dir.FullName, "a-file");
        File.WriteAllText(file, "");
        Assert.False(RaiseRequest.Ask(file));
        Assert.False(RaiseRequest.Take(file));
    }
}
