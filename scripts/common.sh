# Shared by ./play, ./test and ./dev: system packages, the build and a virtual screen.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

fail() {
  echo "$*" >&2
  exit 1
}

command -v dotnet >/dev/null || fail "Brakk needs the .NET 10 SDK, and 'dotnet' is not on the PATH."

game_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libfontconfig1
  fonts-lato fonts-wqy-microhei)
tool_packages=(xvfb xauth xdotool x11-apps xz-utils tzdata)

# Installs the named Debian packages that are missing, or says what to install.
need_packages() {
  if ! command -v dpkg-query >/dev/null; then
    [ "$(uname)" != Linux ] || [ -d "$root/artifacts" ] ||
      echo "If Brakk does not start, install your system's equivalents of: $*" >&2
    return 0
  fi
  local installed missing=() package as_root=()
  installed=$(dpkg-query -W -f '${db:Status-Status} ${Package}\n' "$@" 2>/dev/null || true)
  for package; do
    [[ $'\n'$installed$'\n' == *$'\n'"installed $package"$'\n'* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  local advice="Please run: sudo apt-get install ${missing[*]}"
  if [ "$(id -u)" != 0 ]; then
    command -v sudo >/dev/null && { [ -t 0 ] || sudo -n true 2>/dev/null; } || fail "System packages are missing. $advice"
    as_root=(sudo)
  fi
  echo "Installing ${missing[*]}" >&2
  { "${as_root[@]}" apt-get update -qq &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
  } >/dev/null || fail "System packages could not be installed. $advice"
}

# Builds a project in Release unless no source has changed since its last build. Usage: build FOLDER
build() {
  local name stamp output
  name=$(basename "$1")
  stamp=$root/artifacts/$name.built
  if [ -f "$stamp" ] && [ -f "$(program "$name")" ] &&
    [ -z "$(find "$root"/{src,tools,tests} "$root"/*.props "$root"/BannedSymbols*.txt -newer "$stamp" -print -quit)" ]; then
    return 0
  fi
  echo "Building $name" >&2
  mkdir -p "$root/artifacts"
  touch "$stamp.new"
  output=$(dotnet build "$root/$1" -c Release -v quiet -tl:off 2>&1) || fail "$output"
  mv "$stamp.new" "$stamp"
}

program() {
  echo "$root/artifacts/bin/$1/release/$1.dll"
}

# Starts a private X server, points DISPLAY at it and ends it when the script exits.
virtual_screen() {
  local pipe number
  pipe=$(mktemp -u)
  mkfifo "$pipe"
  Xvfb -displayfd 3 -screen 0 2560x1440x24 -nolisten tcp -noreset 3>"$pipe" >/dev/null 2>&1 &
  trap "kill $! 2>/dev/null" EXIT
  read -r number <"$pipe" || fail "The virtual screen did not start."
  rm "$pipe"
  export DISPLAY=:$number
  unset WAYLAND_DISPLAY
}

# Prints the folder of the Unicode data files of the version that .NET 10 carries (16.0), fetched once into artifacts/.
# Debian ships them inside the source of its Unicode library, in the release whose library is at that version; the
# download goes through apt with a list of its own, from the mirror that this system already uses.
unicode_data() {
  local folder=$root/artifacts/unicode release=trixie files=icu/source/data/unidata mirror
  if [ ! -f "$folder/$files/confusables.txt" ]; then
    command -v apt-get >/dev/null || fail "Fetching the Unicode data files needs apt-get."
    mirror=$(sed -n 's/^URIs: *\([^ ]*\).*/\1/p' /etc/apt/sources.list.d/*.sources 2>/dev/null | head -n 1)
    [ -n "$mirror" ] || mirror=$(sed -n 's/^deb \(\[[^]]*\] \)\{0,1\}\([^ ]*\).*/\2/p' /etc/apt/sources.list 2>/dev/null | head -n 1)
    [ -n "$mirror" ] || fail "No Debian mirror is set up for apt."
    rm -rf "$folder" && mkdir -p "$folder/lists/partial"
    echo "deb-src [signed-by=/usr/share/keyrings/debian-archive-keyring.gpg] $mirror $release main" >"$folder/sources.list"
    local apt=(apt-get -qq -o "Dir::Etc::SourceList=$folder/sources.list" -o Dir::Etc::SourceParts=/nonexistent
      -o "Dir::State::Lists=$folder/lists" -o "Dir::Cache=$folder/cache")
    echo "Fetching the Unicode data files" >&2
    { "${apt[@]}" update && (cd "$folder" && "${apt[@]}" source --download-only icu); } >&2 ||
      fail "The Unicode data files could not be fetched."
    tar -xzf "$folder"/icu_*.orig.tar.gz -C "$folder" "$files"/{UnicodeData,DerivedCoreProperties,confusables}.txt ||
      fail "The Unicode data files are not where they were."
  fi
  echo "$folder/$files"
}
