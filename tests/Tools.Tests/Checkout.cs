using System.Reflection;

namespace Velmora.Tools.Tests;

/// <summary>The checkout the tests were built from (wherever the build output went).</summary>
public static class Checkout
{
    public static string Root { get; } = typeof(Checkout).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "CheckoutRoot").Value!;

    public static string Content => Path.Combine(Root, "content");
}
