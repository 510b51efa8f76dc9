namespace TolvSmph.ServerApi;

/// <summary>Removes one favourite. There is nothing to read.</summary>
public sealed class DeleteFavoriteMusic : ApiBinding<PluginParloRequestDataDeleteFavoriteMusic, NoAnswer>;
