/*
 * Loads the certificate with its private key from a PKCS#12 or a PEM file and splits off the other
 * certificates as issuers. Load picks the format and turns the expected failures of either reader
 * into a ServiceStartException that names the file.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Cantoria.Service;

/// <summary>The service's certificate, and those in its file by which apps trace it to a root that they trust.</summary>
sealed record ServerCertificate(X509Certificate2 Own, X509Certificate2Collection Issuers)
{
    /// <exception cref="ServiceStartException">The files are unreadable, or hold no key.</exception>
    public static ServerCertificate Load(string path, ServiceOptions options)
    {
        try
        {
            // A separate key path means PEM; without one the file is taken as PKCS#12, which
            // carries its own key.
            return string.IsNullOrEmpty(options.CertificateKeyPath)
                ? FromPkcs12(path, options.CertificatePassword)
                : FromPem(path, options.CertificateKeyPath);
        }
        catch (Exception failure) when (
            failure is CryptographicException or ArgumentException || ServiceStartException.Explains(failure))
        {
            throw new ServiceStartException($"The certificate {path} cannot be read: {failure.Message}", failure);
        }
    }

    static ServerCertificate FromPkcs12(string path, string? password)
    {
        var all = X509CertificateLoader.LoadPkcs12CollectionFromFile(path, password);
        var own = all.FirstOrDefault(one => one.HasPrivateKey) ?? throw new CryptographicException("It holds no private key.");
        all.Remove(own);
        return new(own, all);
    }

    static ServerCertificate FromPem(string path, string keyPath)
    {
        var own = X509Certificate2.CreateFromPemFile(path, keyPath);
        var all = new X509Certificate2Collection();
        all.ImportFromPemFile(path);
        // CreateFromPemFile takes the first certificate in the file, and the import lists that one
        // again at index 0. The service's own certificate must therefore come first, with its
        // issuers after it.
        all.RemoveAt(0);
        return new(own, all);
    }
}
