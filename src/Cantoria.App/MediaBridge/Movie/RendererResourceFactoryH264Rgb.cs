namespace Grisk.Cinvo.Detail;

/// <summary>The built-in factory, which serves every movie.</summary>
sealed class RendererResourceFactoryH264Rgb : RendererResourceFactory
{
    protected override RendererResource CreateRendererResource(bool additive) => new RendererResourceH264Rgb(additive);
}
