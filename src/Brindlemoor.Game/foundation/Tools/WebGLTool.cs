namespace Steadfold;

/// <summary>Answers questions about the browser. The game never runs in one.</summary>
public static class WebGLTool
{
    public static bool isMobile() => false;
}
