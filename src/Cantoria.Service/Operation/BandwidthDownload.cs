using System.Security.Cryptography;

namespace Cantoria.Service.Operation;

/// <summary>Bytes to time a download by. They are random, so that nothing on the way can compress them.</summary>
static class BandwidthDownload
{
    const int BlockBytes = 64 * 1024;
    const int Blocks = 256;

    public static async Task SendAsync(HttpContext http)
    {
        byte[] block = RandomNumberGenerator.GetBytes(BlockBytes);
        http.Response.ContentType = "application/octet-stream";
        http.Response.Headers.CacheControl = "no-store";
        http.Response.ContentLength = BlockBytes * Blocks;
        for (int sent = 0; sent < Blocks && !http.RequestAborted.IsCancellationRequested; sent++)
            await http.Response.Body.WriteAsync(block);
    }
}
