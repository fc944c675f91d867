/*
 * Checks that NativeTextCache hands out pointers to zero-terminated UTF-8, either kept per string
 * by Get or written for passing use by Scratch. The cache is disposable, and xUnit calls Dispose
 * after each test.
 */
using System.Runtime.InteropServices;
using Bladewarden.Rendering;
using Bladewarden.Platform.Diagnostics;

namespace Bladewarden.Tests.Rendering;

public unsafe class NativeTextCacheTests : IDisposable
{
    private readonly NativeTextCache _cache = new();

    public void Dispose()
    {
        _cache.Dispose();
        GC.SuppressFinalize(this);
    }

    [Theory]
    [InlineData("Bladewarden")]
    [InlineData("Pokal – 3★")]
    [InlineData("")]
    public void Text_comes_back_as_zero_terminated_utf8(string text)
    {
        Assert.Equal(text, Marshal.PtrToStringUTF8((nint)_cache.Get(text)));
        Assert.Equal(text, Marshal.PtrToStringUTF8((nint)_cache.Scratch(text)));
    }

    [Fact]
    public void The_same_string_is_encoded_once_and_drawn_without_allocating()
    {
        // The first Get runs outside the measured callback, so the cost of encoding is not
        // counted.
        var first = _cache.Get("Score");
        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            // Comparing pointers, not text, proves that the stored copy was returned.
            Assert.True(_cache.Get("Score") == first);
            _cache.Scratch("12:34".AsSpan());
            _cache.Scratch("12:35".AsSpan());
        }));
        // The two Scratch texts leave no entry behind; only "Score" is counted.
        Assert.Equal(1, _cache.Count);
    }

    [Fact]
    public void Ever_changing_strings_cannot_grow_the_cache_past_its_capacity()
    {
        for (var i = 0; i < NativeTextCache.Capacity + 10; i++)
        {
            _cache.Get("n" + i);
        }
        Assert.True(_cache.Count <= NativeTextCache.Capacity);
    }
}
