namespace Grisk.Fonix;

/// <summary>How a sound's place changes it: its gain, its pan from −1 (left) to 1, and the factor on its speed.</summary>
readonly record struct Placement(float Volume, float Pan, float Doppler);
