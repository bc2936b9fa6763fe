/*
 * ApplicationServices hands Launch an absolute http or https Uri and returns its answer.
 */
namespace Engine.Platform;

public interface IUrlLauncher
{
    bool Launch(Uri address);
}
