namespace TolvSmph;

/// <summary>The sub-pages of the search screen.</summary>
public enum SearchViewTypes { SearchHistory, KeywordResult, SongResult, ArtistResult, ArtistLeaf }
