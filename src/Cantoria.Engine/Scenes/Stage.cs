namespace Cantoria.Engine;

public sealed partial class Stage;
