/*
 * Lists the languages Device.SystemLanguage tells apart, with Other for the rest.
 */
namespace Corvane.Engine;

public enum SystemLanguage
{
    Other,
    English,
    French,
    Spanish,
}
