namespace TolvSmph;

/// <summary>Marks a sub-page of the search screen.</summary>
public sealed class SearchViewBase(SearchViewTypes searchViewType) : Component
{
    public SearchViewTypes SearchViewType => searchViewType;
}
