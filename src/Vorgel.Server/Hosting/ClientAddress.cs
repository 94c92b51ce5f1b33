using System.Net;
using System.Net.Sockets;

namespace Vorgel.Server.Hosting;

/// <summary>
/// The client address the limits count by: IPv4 as it is, IPv6 by its /64 network, since one line or host is
/// handed a whole /64 and could otherwise take a fresh address for every request.
/// </summary>
public static class ClientAddress
{
    public static string of(HttpContext http) => group(http.Connection.RemoteIpAddress);

    public static string group(IPAddress? address)
    {
        if (address == null) return "";
        if (address.IsIPv4MappedToIPv6) address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6) return address.ToString();
        Span<byte> bytes = stackalloc byte[16];
        address.TryWriteBytes(bytes, out _);
        bytes[8..].Clear();
        return new IPAddress(bytes).ToString() + "/64";
    }

    /// <summary>Whether a trusted-proxy setting is an address or a network in CIDR form.</summary>
    public static bool isProxySpec(string text) =>
        text.Contains('/') ? IPNetwork.TryParse(text, out _) : IPAddress.TryParse(text, out _);
}
