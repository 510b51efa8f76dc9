namespace Cantoria.Service.Catalogue;

/// <summary>Why a song cannot be used. The message starts with the line at fault, where there is one.</summary>
public sealed class SongFileException(string reason, int? line = null)
    : Exception(line is null ? reason : $"line {line}: {reason}")
{
    /// <summary>The file is some other text, such as a licence that lies beside a song.</summary>
    public bool IsOtherText { get; init; }
}
