/*
 * Tells pictures from videos by fixed numbers, written out explicitly.
 */
namespace OrvynSDK;

public enum MediaType
{
    Picture = 0,
    Video = 1,
}
