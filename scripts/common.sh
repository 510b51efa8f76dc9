# Shared by ./run, ./test and ./bench. Everything here talks on stderr, so that stdout stays the program's own.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
configuration=${CONFIGURATION:-Release}
flavour=$(tr '[:upper:]' '[:lower:]' <<<"$configuration")
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

app_packages=(ffmpeg fonts-morisawa-bizud-gothic libfontconfig1 libspeexdsp1 libpulse0
  libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6)

# Installs those of the named Debian packages that are missing.
need() {
  if ! command -v dpkg-query >/dev/null; then
    command -v ffmpeg >/dev/null || echo "Please install your system's counterparts of: $*" >&2
    return 0
  fi
  local package missing=() as_root=() installed
  installed=$(dpkg-query -W -f '<${db:Status-Status} ${Package}>' "$@" 2>/dev/null || true)
  for package in "$@"; do
    [[ $installed == *"<installed $package>"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  ((EUID == 0)) || as_root=(sudo)
  echo "Installing ${missing[*]}" >&2
  { "${as_root[@]}" apt-get update -qq &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"; } >&2 ||
    echo "Could not install them. Please run: apt-get install ${missing[*]}" >&2
}

# Builds a project folder if any source is newer than its last build, and sets $program to the result.
# Further words name a command that is run after each such build.
build() {
  local project=$1 name stamp
  shift
  command -v dotnet >/dev/null || { echo "Please install the .NET 10 SDK." >&2; exit 1; }
  name=${project##*/}
  program=$root/artifacts/bin/$name/$flavour/$name.dll
  stamp=${program%/*}/.built
  mkdir -p "${program%/*}"
  {
    # Of two starts at once, such as a service and an app, one builds and the other waits.
    if command -v flock >/dev/null; then flock 9; fi
    if [[ ! -e $stamp || -n $(find "$root"/{src,tests,"$project"} "$root"/*.props -newer "$stamp" -print -quit) ]]; then
      echo "Building $name" >&2
      touch "$stamp.started"
      { dotnet build "$root/$project" -c "$configuration" -v quiet -clp:NoSummary; "$@"; } >&2 9>&-
      mv "$stamp.started" "$stamp"
    fi
  } 9>"$root/artifacts/.lock"
}
