namespace Cantoria.Service.Catalogue;

/// <summary>The orders of a search result; the values are the AI searches' sort codes.</summary>
enum SearchOrder : byte
{
    Relevance = 0,
    Name = 1,
    Popularity = 2,
    NewRelease = 3,
}
